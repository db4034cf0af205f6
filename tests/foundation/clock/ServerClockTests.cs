/*
 * Tests fetching the time from a server, probing the connection, and the clock, retries and
 * midnight countdown that go with them. The tests of answers use a loopback server and wait in
 * real time, while the others run on the host's own clock, so long timeouts pass at once. The
 * clock and countdown are resolved from a context started with both installers and are then driven
 * by changing focus, connection or the host's time.
 */
using Dravik.Network;
using Network.ServerTime;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Foundation;

public sealed class ServerClockTests
{
    /// <summary>
    /// The time may come in an object or as a bare number, in Unix seconds. The lowest accepted
    /// value is 1577836800, the start of 2020 in UTC, and one second less is refused. A trailing
    /// newline, an error status or an untrusted certificate also spoils an otherwise good answer.
    /// </summary>
    [Theory]
    [InlineData(200, """{"timestamp":1767225600.25}""", false, 1767225600.25)]
    [InlineData(200, """{"timestamp":1577836800}""", false, 1577836800.0)]
    [InlineData(200, "1767225600", false, 1767225600.0)]
    [InlineData(200, "{\"timestamp\":1767225600}\n", false, null)]
    [InlineData(200, """{"timestamp":1e300}""", false, null)]
    [InlineData(200, "{}", false, null)]
    [InlineData(200, "5", false, null)]
    [InlineData(200, """{"timestamp":5}""", false, null)]
    [InlineData(200, """{"timestamp":1577836799}""", false, null)]
    [InlineData(500, """{"timestamp":1767225600}""", false, null)]
    [InlineData(200, """{"timestamp":1767225600}""", true, null)]
    public void Only_a_well_formed_answer_from_a_trusted_server_gives_the_time(int status, string body, bool untrustedTls, double? seconds)
    {
        using var server = new LoopbackServer(_ => new(status, body), untrustedTls);
        using var host = new HeadlessHost(new() { Settings = new() { Server = server.Url } });
        // An offset of two hours makes local time differ from UTC, so a missing conversion would
        // show. This is why the expected value counts from 02:00 on 1 January 1970.
        host.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        var (success, time) = host.AwaitInRealTime(host.Start().Instantiate<ServerTimeFetcher>().GetTime(default));

        // A failed fetch still returns a time, the host's current one, so callers have to look at
        // the success flag.
        var expected = seconds is { } known ? new DateTime(1970, 1, 1, 2, 0, 0).AddMilliseconds(known * 1000) : host.Clock.Now;
        Assert.Equal((seconds is not null, expected), (success, time));
        // With an untrusted certificate the connection ends before any request reaches the server.
        Assert.Equal(untrustedTls ? [] : ["/session/timestamp"], server.Requests);
    }

    /// <summary>
    /// Only an empty 204 means connected. A 200 carrying a page is taken for a login portal, and an
    /// error status or a bad certificate for no connection.
    /// </summary>
    [Theory]
    [InlineData(204, "", false, NetworkStatus.Connected)]
    [InlineData(200, "<html>Please log in</html>", false, NetworkStatus.WalledGarden)]
    [InlineData(500, "", false, NetworkStatus.NoConnection)]
    [InlineData(204, "", true, NetworkStatus.NoConnection)]
    public void The_probe_is_judged_by_its_status_and_body(int status, string body, bool untrustedTls, NetworkStatus expected)
    {
        using var server = new LoopbackServer(_ => new(status, body), untrustedTls);
        using var host = new HeadlessHost(new() { Settings = new() { ProbeUrl = new(server.Url, "/probe") } });

        Assert.Equal(expected, host.AwaitInRealTime(host.Start().Instantiate<NetCheckerAsync>().CheckConnectionAsync()));
    }

    [Fact]
    public void A_silent_server_is_given_up_after_5_seconds_and_a_silent_probe_after_30()
    {
        using var server = new LoopbackServer(_ => null);
        using var host = new HeadlessHost(new() { Settings = new() { Server = server.Url, ProbeUrl = server.Url } });
        var context = host.Start();
        // The check starts before the fetch is awaited, so both timeouts count from zero. It
        // therefore ends at 30 seconds, not at 5 + 30.
        var check = context.Instantiate<NetCheckerAsync>().CheckConnectionAsync();

        Assert.False(host.Await(context.Instantiate<ServerTimeFetcher>().GetTime(default)).Success);
        Assert.Equal((5, "Canceled time parse"), (host.Clock.Uptime.TotalSeconds, host.Log.Single().Message));
        Assert.Equal((NetworkStatus.NoConnection, 30), (host.Await(check), host.Clock.Uptime.TotalSeconds));
    }

    [Fact]
    public void The_clock_runs_on_unsynced_without_focus_or_connection_and_syncs_again_when_they_return()
    {
        using var host = new HeadlessHost();
        var clock = host.Start(new ServerTimeInstaller(), new NetworkServicesInstaller()).Resolve<IServerTimeProvider>();
        var network = (HttpTransport)host.Engine.Ports.Web;
        var start = host.Await(clock.GetServerTime());

        host.SetFocus(false);
        // Only the device's clock leaps by an hour. The server time must move by the 10 seconds
        // that are run, which shows that it does not follow the device's clock while unsynced.
        host.Clock.UtcNow += TimeSpan.FromHours(1);
        host.RunSeconds(10);
        Assert.False(clock.IsSynced.CurrentValue);
        Assert.Equal(start.AddSeconds(10), clock.ServerTime, TimeSpan.FromSeconds(0.1));

        host.SetFocus(true);
        host.RunUntil(() => clock.IsSynced.CurrentValue, limitSeconds: 0.1);
        Assert.Equal(host.Clock.Now, clock.ServerTime, TimeSpan.FromSeconds(0.1));

        network.IsCut = true;
        // The limit sets how soon a lost connection must be noticed, and the one below how soon
        // the clock must recover.
        host.RunUntil(() => !clock.IsSynced.CurrentValue, limitSeconds: 3.1);
        network.IsCut = false;
        host.RunUntil(() => clock.IsSynced.CurrentValue, limitSeconds: 3.2);
    }

    /// <summary>
    /// With 0 frames the request has had no frame to get anywhere before the sleep, and with 5 it
    /// has had a few. Neither answer may be used afterwards.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_time_asked_for_before_the_device_slept_is_not_trusted_when_focus_returns(int framesBeforeSleep)
    {
        using var host = new HeadlessHost();
        var clock = host.Start(new ServerTimeInstaller(), new NetworkServicesInstaller()).Resolve<IServerTimeProvider>();
        host.Await(clock.GetServerTime());
        host.SetFocus(false);
        clock.ForceSync().Forget();
        host.RunFrames(framesBeforeSleep);

        // An answer from before this leap would be ten minutes behind, far outside the tolerance
        // checked below.
        host.Clock.UtcNow += TimeSpan.FromMinutes(10);
        host.SetFocus(true);

        var time = host.Await(clock.GetServerTime());
        Assert.Equal(host.Clock.Now, time, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void Retries_come_after_growing_delays_up_to_the_longest()
    {
        using var host = new HeadlessHost();
        List<double> tries = [];
        using var demon = new DemonService(host.Start().Resolve<Waits>(), startDelay: 5, step: 1, maxDelay: 7);

        demon.Execute(() => tries.Add(host.Clock.Uptime.TotalSeconds), () => tries.Count == 5);
        host.RunSeconds(60);

        // The first try is immediate. The delays are then 5, 6, 7 and 7, since the step of 1 stops
        // at the maximum. The fifth try meets the end condition, so the rest of the 60 seconds
        // adds none.
        Assert.Equal([0, 5, 11, 18, 25], tries);
    }

    [Fact]
    public void The_countdown_to_midnight_is_unknown_until_the_clock_syncs_and_then_ticks()
    {
        using var host = new HeadlessHost();
        // Sets the clock to 23:59:30 UTC before the services start, which leaves 30 seconds until
        // midnight.
        host.Clock.UtcNow = host.Clock.UtcNow.Date.AddSeconds(-30);
        var countdown = host.Start(new ServerTimeInstaller(), new NetworkServicesInstaller()).Resolve<IServerTimeCountdown>();
        Assert.Equal(TimeSpan.MaxValue, host.Await(countdown.UntilTomorrow()));

        host.RunUntil(() => countdown.TryGetUntilTomorrow(out _));
        var first = host.Await(countdown.UntilTomorrow());
        host.RunSeconds(31);

        Assert.Equal(30, first.TotalSeconds, 0.1);
        // The 31 seconds run past midnight, and the countdown goes to about -1 second instead of
        // starting on the next day.
        Assert.Equal(first - TimeSpan.FromSeconds(31), host.Await(countdown.UntilTomorrow()));
    }
}
