/*
 * Tests timers that are keyed, lose focus or follow the server clock, and the rounding and text
 * format of remaining time. The constructor starts a headless host with the server time, network
 * and timer installers, and the tests move the host's time themselves instead of sleeping.
 */
using Dravik.Core.Timer;
using Dravik.Network;
using Network.ServerTime;

namespace TrinketTrail.Tests.Foundation;

public sealed class KeyedTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Context _context;
    private readonly ITimerService _timers;

    public KeyedTimerTests()
    {
        _context = _host.Start(new ServerTimeInstaller(), new NetworkServicesInstaller(), new TimerServicesInstaller());
        _timers = _context.Resolve<ITimerService>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timer_counts_only_while_running_finishes_a_tick_after_zero_and_is_then_removed(bool isSoloTick)
    {
        List<double> ticks = [];
        var finishes = 0;
        var timer = _timers.Create("egg", 2, isSoloTick, onTick: ticks.Add, onFinish: () => finishes++).Start();
        _host.RunSeconds(1.1);
        timer.Pause();
        _host.RunSeconds(5);
        Assert.Equal((false, true), (_timers.IsActive("egg"), _timers.IsExist("egg")));

        timer.Unpause();
        _host.RunSeconds(1.1);
        // The five paused seconds count for nothing: 1.1 and 1.1 running seconds give the ticks 2,
        // 1 and 0, and at 2.2 the finish has not come yet.
        Assert.Equal([2, 1, 0], ticks);
        Assert.Equal(0, finishes);

        _host.RunSeconds(3);
        Assert.Equal(1, finishes);
        Assert.False(_timers.TryGetTimer("egg", out _));
        Assert.Empty(_context.Resolve<ITimersProvider>().Timers);
        // Keeps the timer reachable up to here, so its removal can't be put down to garbage
        // collection.
        GC.KeepAlive(timer);
    }

    [Fact]
    public void Time_spent_without_focus_is_taken_off_when_focus_returns()
    {
        var timer = _timers.Create(100).Start();
        _host.SetFocus(false);
        // Without focus the timer is Syncing, and Pause does not change that. The 30 seconds come
        // off when focus returns, 100 - 30 = 70, and it runs again.
        Assert.Equal(TimerStateEnum.Syncing, timer.Pause().State.CurrentValue);

        _host.Clock.Advance(TimeSpan.FromSeconds(30));
        _host.SetFocus(true);

        Assert.Equal((TimerStateEnum.Running, 70), (timer.State.CurrentValue, timer.RemainingSeconds.CurrentValue));
    }

    [Fact]
    public void A_server_based_timer_waits_for_the_server_clock()
    {
        var creation = _timers.Create(_host.Clock.Now.AddSeconds(60), isServerTimeBased: true);
        Assert.False(creation.IsCompleted);

        Assert.Equal(60, _host.Await(creation).RemainingSeconds.CurrentValue);
    }

    /// <summary>
    /// 2.5 and 3.5 both go to their even neighbour, 2 and 4; an end nine seconds in the past is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(3.5, 4)]
    [InlineData(2.5, 2)]
    [InlineData(-9, 0)]
    public void Remaining_seconds_are_whole_and_halves_go_to_the_even_number(double ahead, double expected) =>
        Assert.Equal(expected, new TimerModel(DateTime.UnixEpoch.AddSeconds(ahead)).GetDurationSeconds(DateTime.UnixEpoch));

    /// <summary>
    /// 3903 seconds are 1 h 5 min 3 s, cut to two units. At 3600 the zero minutes are passed over
    /// and the seconds take the second place. A count or a time of zero gives empty text.
    /// </summary>
    [Theory]
    [InlineData(3903, 2, "01H 05M")]
    [InlineData(90061, 2, "1D 01H")]
    [InlineData(3600, 2, "01H 00S")]
    [InlineData(86400, 1, "1D")]
    [InlineData(59, 2, "59S")]
    [InlineData(5, 0, "")]
    [InlineData(0, 2, "")]
    public void The_adaptive_format_shows_the_largest_units(ulong seconds, int count, string expected) =>
        Assert.Equal(expected, TimerExtensions.AdaptiveTimerFormat(seconds, count));
}
