/*
 * Keeps one value per key with a count of its users, so each Acquire needs one matching Release;
 * nothing is locked, so calls must not overlap.
 */
namespace TrinketTrail.Engine;

/// <summary>Counts the users of each key's value: the first makes it, and it is ended when the last lets go.</summary>
internal sealed class SharedWork<TKey, TValue>(Action<TKey, TValue> end)
    where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, int Users)> _entries = [];

    public int Count => _entries.Count;

    public TValue Acquire(TKey key, Func<TKey, TValue> make)
    {
        // If make throws, nothing is stored and the next Acquire tries again.
        var entry = _entries.TryGetValue(key, out var known) ? known : (Value: make(key), Users: 0);
        _entries[key] = (entry.Value, entry.Users + 1);
        return entry.Value;
    }

    public void Release(TKey key)
    {
        if (!_entries.Remove(key, out var entry))
        {
            // A handle may still release its keys after EndAll has dropped them.
            return;
        }

        if (entry.Users > 1)
        {
            _entries[key] = (entry.Value, entry.Users - 1);
        }
        else
        {
            end(key, entry.Value);
        }
    }

    public void EndAll()
    {
        foreach (var (key, entry) in _entries)
        {
            end(key, entry.Value);
        }

        _entries.Clear();
    }
}
