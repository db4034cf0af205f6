using R3;

namespace CodeBase.Valuables;

/// <summary>A view that owns its view model and its subscriptions to that, until it is bound again, disposed or destroyed.</summary>
public abstract class BoundView : Component, IDisposable
{
    private readonly SerialDisposable _binding = new();

    protected BoundView() => _binding.AddTo(this);

    public void Dispose() => _binding.Disposable = null;

    protected void Keep(params IDisposable[] binding) => _binding.Disposable = Disposable.Combine(binding);
}
