namespace TrinketTrail.Tools;

/// <summary>Watches the states that are right for a moment, and a fault when they last. It counts game time.</summary>
internal sealed class TimeLimits(FrameLoop loop)
{
    private readonly Dictionary<(string Fault, object? Subject), double> _since = [];

    /// <summary>Fails once <paramref name="holds"/> has been true at every call for longer than <paramref name="seconds"/>.</summary>
    public void Limit(bool holds, double seconds, string fault, object? subject = null)
    {
        var key = (fault, subject);
        if (!holds)
        {
            _since.Remove(key);
        }
        else if (!_since.TryAdd(key, loop.Time) && loop.Time - _since[key] > seconds)
        {
            throw new InvariantException($"For over {seconds} s: {fault}. {subject}");
        }
    }
}
