namespace TrinketTrail.Engine;

/// <summary>
/// A stretch of its owner's life, such as one episode. Its waits, tweens and subscriptions end when it is disposed, or else with
/// the owner.
/// </summary>
public sealed class WaitScope : ILifetimeOwner, IDisposable
{
    private readonly Log _log;
    private readonly CancellationTokenRegistration _ownersEnd;

    internal WaitScope(Waits owner)
    {
        _log = owner.Loop.Log;
        Wait = new(owner.Loop, Lifetime);
        _ownersEnd = owner.Owner.Token.Register(Dispose);
    }

    public Lifetime Lifetime { get; } = new();

    public Waits Wait { get; }

    public void Dispose()
    {
        _ownersEnd.Unregister();
        Lifetime.End(_log);
    }
}
