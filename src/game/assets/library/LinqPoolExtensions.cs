namespace AssetsManagement;

/// <summary>Copies for walking a collection that changes on the way.</summary>
public static class LinqPoolExtensions
{
    /// <summary>The caller gives the list back to its pool.</summary>
    public static List<T> ToListFromPool<T>(this IEnumerable<T> sequence)
    {
        var list = CollectionPool<List<T>, T>.Take();
        list.AddRange(sequence);
        return list;
    }

    public static PooledList<T> ToListFromPool<T>(this IEnumerable<T> sequence, out List<T> list) => new(list = sequence.ToListFromPool());
}
