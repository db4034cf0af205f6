namespace TrinketTrail.Tests;

/// <summary>Waits for real work (a server, a thread) in frames whose clock stands still, so that no timeout overtakes it.</summary>
public static class RealTime
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void RunInRealTimeUntil(this HeadlessHost host, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Engine.Step();
            return condition();
        },
        Patience));

    public static void AwaitInRealTime(this HeadlessHost host, Task task)
    {
        host.RunInRealTimeUntil(() => task.IsCompleted);
        host.Await(task);
    }

    public static T AwaitInRealTime<T>(this HeadlessHost host, Task<T> task)
    {
        host.AwaitInRealTime((Task)task);
        return host.Await(task);
    }
}
