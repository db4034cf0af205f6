namespace TrinketTrail.Engine;

/// <summary>The life of an object, component or context. What it owns ends with it.</summary>
public sealed class Lifetime
{
    private CancellationTokenSource? _source;
    private List<IDisposable>? _owned;

    public bool IsOver { get; private set; }

    public CancellationToken Token => IsOver ? new CancellationToken(canceled: true) : (_source ??= new()).Token;

    public void Own(IDisposable disposable)
    {
        if (IsOver)
        {
            disposable.Dispose();
        }
        else
        {
            (_owned ??= []).Add(disposable);
        }
    }

    internal void End(Log? log)
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        if (_source is not null)
        {
            Run(_source.Cancel);
        }

        _owned?.ForEach(owned => Run(owned.Dispose));
        _owned = null;

        void Run(Action step)
        {
            if (log is null)
            {
                step();
            }
            else
            {
                log.Guard(step);
            }
        }
    }
}

/// <summary>Something that can own subscriptions, waits and tweens.</summary>
public interface ILifetimeOwner
{
    Lifetime Lifetime { get; }
}

public static class LifetimeExtensions
{
    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="owner"/> dies.</summary>
    public static T AddTo<T>(this T disposable, ILifetimeOwner owner)
        where T : IDisposable
    {
        owner.Lifetime.Own(disposable);
        return disposable;
    }
}
