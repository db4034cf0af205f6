/*
 * Wraps a mutable dictionary that outsiders can only read: changes go through TryAdd and Remove,
 * which write to the inherited inner dictionary first and notify subscribers afterwards.
 */
using System.Collections.ObjectModel;
using R3;

namespace TrinketTrail.Engine;

/// <summary>A map that tells of each entry that is added.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
{
    Observable<KeyValuePair<TKey, TValue>> Added { get; }
}

/// <inheritdoc cref="IReadOnlyReactiveDictionary{TKey, TValue}"/>
public sealed class ReactiveDictionary<TKey, TValue>()
    : ReadOnlyDictionary<TKey, TValue>(new Dictionary<TKey, TValue>()), IReadOnlyReactiveDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Subject<KeyValuePair<TKey, TValue>> _added = new();
    private readonly ReactiveProperty<int> _count = new();

    public Observable<KeyValuePair<TKey, TValue>> Added => _added;

    /// <summary>The count now, and then after every change.</summary>
    public Observable<int> ObservedCount => _count;

    public bool TryAdd(TKey key, TValue value)
    {
        if (!Dictionary.TryAdd(key, value))
        {
            return false;
        }

        // Subscribers run inside this call. They already find the entry in the map, but
        // ObservedCount holds the old number until the next line.
        _added.OnNext(new(key, value));
        _count.Value = Count;
        return true;
    }

    public void Remove(TKey key)
    {
        Dictionary.Remove(key);
        // An absent key leaves the count equal, and ReactiveProperty doesn't publish an equal
        // value.
        _count.Value = Count;
    }
}
