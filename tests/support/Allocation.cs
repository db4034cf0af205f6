namespace TrinketTrail.Tests;

public static class Allocation
{
    /// <summary>
    /// The bytes that <paramref name="work"/> allocates each time it runs. It is the least of a few runs, because caches fill
    /// in the first, and the runtime itself now and then allocates on a thread.
    /// </summary>
    public static long OfEveryRun(Action work) => Enumerable.Range(0, 4).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
