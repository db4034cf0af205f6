using System.Runtime.InteropServices;

namespace TrinketTrail.Desktop;

/// <summary>Keeps native objects for as long as frames ask for them.</summary>
internal sealed class FrameCache<TKey, TValue>(Func<TKey, TValue> create)
    where TKey : notnull
    where TValue : IDisposable?
{
    private readonly Dictionary<TKey, (TValue Value, long LastUsed)> _entries = [];

    public TValue Get(TKey key, long frame)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var exists);
        entry = (exists ? entry.Value : create(key), frame);
        return entry.Value;
    }

    /// <summary>Disposes what was last used before <paramref name="frame"/>.</summary>
    public void Evict(long frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < frame)
            {
                entry.Value?.Dispose();
                _entries.Remove(key);
            }
        }
    }
}
