/*
 * Tests three helpers: the logger installed into a host, the replacement of cancellation sources,
 * and the shuffle. The tests share no state; each builds what it needs, and the logger test works
 * in a temporary folder.
 */
using Dravik.Core;
using Dravik.Utils;
using Logger;

namespace TrinketTrail.Tests.Foundation;

public sealed class UtilityTests
{
    [Fact]
    public void An_installed_category_writes_to_the_console_and_appends_to_the_log_file()
    {
        using var folder = new TemporaryFolder();
        var file = folder.Write("log.txt", "earlier run\n");
        using (var host = new HeadlessHost(new() { DataFolder = folder.Path }))
        {
            var logger = host.Start(new LoggerInstaller()).Resolve<Microsoft.Extensions.Logging.ILogger<GameBootstrapper>>();
            logger.Log("quiet");
            // Braces in a message without arguments must come through as they are, not be read as
            // a placeholder.
            logger.LogWarning("odd {braces}");
            logger.LogError("bad");

            LogEntry[] expected =
            [
                new(LogLevel.Info, "[GameBootstrapper] quiet"),
                new(LogLevel.Warning, "[GameBootstrapper] odd {braces}"),
                new(LogLevel.Error, "[GameBootstrapper] bad"),
            ];
            Assert.Equal(expected, host.Log);
        }

        // Read after the inner block has disposed the host. The earlier line must still come
        // first, since the logger appends.
        Assert.Matches(@"^earlier run\n.*quiet\s+.*odd \{braces\}\s+.*\[GameBootstrapper\] bad\s+$", File.ReadAllText(file));
    }

    [Fact]
    public void Replacing_a_cancellation_source_survives_a_failing_callback_and_a_disposed_source()
    {
        using var owner = new CancellationTokenSource();
        var old = new CancellationTokenSource();
        // Cancel rethrows what its callbacks throw, so a plain call would fail here; the helper
        // must still cancel the old source and return a linked one.
        old.Token.Register(() => throw new FormatException());

        var linked = old.CancelAndCreateLinkedTokenSource(owner.Token);
        Assert.True(old.IsCancellationRequested);
        Assert.False(linked.IsCancellationRequested);
        owner.Cancel();
        Assert.True(linked.IsCancellationRequested);

        var disposed = linked.CancelAndCreate();
        disposed.Dispose();
        disposed.CancelAndDispose();
    }

    [Fact]
    public void A_shuffle_gives_every_order_about_equally_often()
    {
        var random = new RandomSource(1);

        var counts = Enumerable.Range(0, 6000).CountBy(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            letters.Shuffle(random);
            return new string(letters);
        });

        // Six orders in 6000 shuffles make 1000 each, with a leeway of 80. CountBy lists just the
        // orders that occurred, yet a missing one would still fail the test: the other five would
        // average 1200.
        Assert.All(counts, order => Assert.InRange(order.Value, 920, 1080));
    }
}
