using Microsoft.Extensions.ObjectPool;

namespace TrinketTrail.Engine;

/// <summary>Empty collections for reuse. Any thread may take and give back, so engines that run side by side can share them.</summary>
public static class CollectionPool<TCollection, TItem>
    where TCollection : class, ICollection<TItem>, new()
{
    private static readonly ObjectPool<TCollection> Pool = ObjectPool.Create<TCollection>();

    public static TCollection Take() => Pool.Get();

    public static void GiveBack(TCollection collection)
    {
        collection.Clear();
        Pool.Return(collection);
    }
}

public static class ListPool
{
    /// <summary>An empty list, until the result is disposed.</summary>
    public static PooledList<T> Take<T>(out List<T> list) => new(list = CollectionPool<List<T>, T>.Take());
}

/// <summary>Gives a list back to its pool.</summary>
public readonly struct PooledList<T>(List<T> list) : IDisposable
{
    public void Dispose() => CollectionPool<List<T>, T>.GiveBack(list);
}
