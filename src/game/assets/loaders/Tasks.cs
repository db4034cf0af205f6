namespace CodeBase.AssetManagement;

internal static class Tasks
{
    /// <summary>Ends when all have, or with the first failure; the others then keep running.</summary>
    public static async Task WhenAllOrFirstFailure(params IEnumerable<Task> tasks)
    {
        var running = tasks.ToList();
        while (running.Count > 0)
        {
            var ended = await Task.WhenAny(running);
            running.Remove(ended);
            await ended;
        }
    }
}
