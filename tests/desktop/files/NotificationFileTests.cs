/*
 * Steps the notification center by hand to check when and with what content its file of pending
 * reminders is written. A change made by Send is picked up by LateTick, which hands the write to
 * the workers. HeldWorkers queues that write until the test calls Release, so the test decides
 * when the disk is done. A later LateTick is where the center learns the outcome and can report a
 * failure.
 */
using DravikPushNotifications;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class NotificationFileTests
{
    [Fact]
    public async Task The_file_is_written_off_the_loop_one_write_at_a_time_and_holds_every_change_once_the_game_quits()
    {
        using var host = new HeadlessHost();
        var workers = new HeldWorkers();
        var center = new LocalNotificationCenter(host.Engine.Application, host.Engine.Loop, workers);
        var file = Path.Combine(host.DataFolder, LocalNotificationCenter.FileName);

        center.RegisterChannel(new("channel_id", "Reminders", "", NotificationImportance.Default));
        center.Send(Reminder(1));
        center.LateTick();
        Assert.False(File.Exists(file));

        center.Send(Reminder(2));
        center.LateTick();
        // Reminder 2 came while the first write was still held, so the tick must not queue a
        // second beside it.
        Assert.Equal(1, workers.Held);

        workers.Release();
        // Reminder 2 is missing although it was sent before the write ran: the content is settled
        // when the write is handed over.
        Assert.Equal([1], PendingIds(file));
        center.LateTick();
        center.Send(Reminder(3));
        // Dispose may block until the held write is done, so the release has to come from another
        // thread.
        var release = Task.Run(workers.Release);
        center.Dispose();
        await release;

        Assert.Equal([1, 2, 3], PendingIds(file));
        Assert.Equal(0, workers.Held);
    }

    [Fact]
    public void A_write_that_fails_is_reported_on_the_loop_and_the_next_change_is_written_again()
    {
        using var host = new HeadlessHost();
        var workers = new HeldWorkers();
        var center = new LocalNotificationCenter(host.Engine.Application, host.Engine.Loop, workers);
        var file = Path.Combine(host.DataFolder, LocalNotificationCenter.FileName);
        // A directory at the file's own path makes the write fail.
        Directory.CreateDirectory(file);

        center.Send(Reminder(1));
        center.LateTick();
        workers.Release();
        Assert.Empty(Warnings(host));
        center.LateTick();
        Assert.Single(Warnings(host), warning => warning.StartsWith("The reminders could not be recorded"));

        Directory.Delete(file);
        center.Send(Reminder(2));
        center.LateTick();
        workers.Release();
        // Reminder 1 is there too, since a write holds the whole list and not just the latest
        // change.
        Assert.Equal([1, 2], PendingIds(file));
    }

    private static IEnumerable<string> Warnings(HeadlessHost host) =>
        host.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    /// <summary>
    /// The id is also the day in January, so it must lie between 1 and 31.
    /// </summary>
    private static LocalNotification Reminder(int id) =>
        new(id, "channel_id", "Title", "Text", new DateTime(2026, 1, id), null, "small", "large");

    private static List<int> PendingIds(string file) =>
        [.. ((JArray)JObject.Parse(File.ReadAllText(file))["pending"]!).Select(reminder => (int)reminder["id"]!)];

    /// <summary>Keeps each work until it is released, as a busy disk would.</summary>
    private sealed class HeldWorkers : IWorkers
    {
        private readonly Queue<Action> _held = [];

        public int Held
        {
            get
            {
                lock (_held)
                {
                    return _held.Count;
                }
            }
        }

        public Task<T> Run<T>(Func<T> work)
        {
            // Whatever awaits the task continues on another thread instead of running inside
            // Release.
            var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_held)
            {
                // If work threw, the exception would surface in Release and the task would never
                // complete, so work has to return its failure as a value.
                _held.Enqueue(() => done.SetResult(work()));
            }

            return done.Task;
        }

        /// <summary>Runs the oldest work held, waiting for one if none is.</summary>
        public void Release()
        {
            // Spins without a limit, so some thread must queue work sooner or later.
            while (true)
            {
                Action? next;
                lock (_held)
                {
                    _held.TryDequeue(out next);
                }

                if (next is not null)
                {
                    // Runs outside the lock, so that Run and Held stay usable while the work goes
                    // on.
                    next();
                    return;
                }

                Thread.Yield();
            }
        }
    }
}
