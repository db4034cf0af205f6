/*
 * Runs the engine's frame loop on a headless host to pin down phase order, game time against real
 * time, the fate of waits and timers, and error reporting. xUnit builds a new instance for each
 * test, so no host or clock carries over. A test sets work up on a node or on the loop, moves time
 * by advancing the clock or running frames, and then reads a shared list, a counter or the host's
 * error reports.
 */
using R3;

namespace TrinketTrail.Tests.Engine;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_goes_on_after_an_error()
    {
        List<string> calls = [];
        _host.Start(binder => binder.BySelf<Ticker>().WithArguments(calls));
        var node = _host.Add(new Node().With(new Recorder(calls)));
        // Work is registered in a different order from the one expected below, so the phases
        // decide the result, not the order of these calls.
        Note("end of frame", node.Wait.EndOfFrame()).Forget();
        node.TweenScale(2, 0).OnComplete(() => calls.Add("tween"));
        Note("wait", node.Wait.NextFrame()).Forget();
        // It throws ahead of the post that adds "posted", so that entry proves the queue goes on
        // after an error.
        _host.Engine.Loop.Post(() => throw new InvalidOperationException("boom"));
        _host.Engine.Loop.Post(() => calls.Add("posted"));
        // Destruction is only asked for here. The node still starts, updates and tweens in the
        // coming frame, and "destroy" comes last.
        node.Destroy();

        _host.Step();

        Assert.Equal(["posted", "start", "wait", "tick", "update", "tween", "late tick", "end of frame", "destroy"], calls);
        Assert.Equal("boom", Assert.Single(_host.CrashReports).Message);

        async Task Note(string call, Task wait)
        {
            await wait;
            calls.Add(call);
        }
    }

    [Fact]
    public void Game_time_is_capped_and_can_be_held_while_real_time_runs_on()
    {
        var loop = _host.Engine.Loop;
        _host.Clock.Advance(TimeSpan.FromSeconds(10));
        _host.Step();
        using (loop.HoldGameTime())
        {
            _host.RunSeconds(2);
        }

        // The frame after the 10 second leap adds only the cap to game time, and the 2 held
        // seconds add nothing. Unscaled time gets both, 10 + 2 = 12, with room for the extra
        // frame.
        Assert.Equal(FrameLoop.MaxDeltaSeconds, loop.Time, 4);
        Assert.Equal(12, loop.UnscaledTime, 0.1);
    }

    [Fact]
    public void Waits_and_timers_keep_to_the_frame_and_end_quietly_with_their_owner()
    {
        var node = _host.Add(new Node());
        var ticks = 0;
        node.Wait.Interval(1).Subscribe(_ => ticks++);
        var (quarter, never) = (node.Wait.Seconds(0.25), node.Wait.Until(() => false));
        never.Forget();

        _host.Await(quarter);
        Assert.Equal(15, _host.Engine.Loop.FrameCount);
        // A quarter second took 15 frames, so 60 make a second. Taking those 15 off brings the
        // total to 6000 frames, exactly 100 intervals.
        _host.RunFrames(100 * 60 - 15);
        Assert.Equal(100, ticks);

        node.Destroy();
        _host.RunSeconds(2);
        Assert.Equal(100, ticks);
        Assert.True(never.IsCanceled);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_stream_that_is_joined_as_or_after_its_owner_dies_completes_without_a_value()
    {
        var scope = _host.Add(new Node()).Wait.NewScope();
        var wait = scope.Wait;
        // Concat subscribes to a source once the one before it completes. The first timer is
        // therefore running when the scope dies, and the other three are joined afterwards.
        using var heard = Observable.Concat(wait.Timer(1), wait.Interval(1), wait.Timer(0), wait.EveryFrame()).ToLiveList();

        scope.Dispose();
        Assert.True(heard.IsCompleted);
        _host.RunSeconds(2);

        Assert.Empty(heard);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Errors_of_forgotten_work_and_of_subscribers_are_reported()
    {
        var wait = _host.Add(new Node()).Wait;
        wait.Until(() => throw new InvalidOperationException("work")).Forget();
        wait.Timer(0).Subscribe(_ => throw new InvalidOperationException("subscriber"));

        _host.Step();

        Assert.Equal(["work", "subscriber"], _host.CrashReports.Select(report => report.Message));
    }

    private sealed class Ticker(List<string> calls) : ITickable, ILateTickable
    {
        public void Tick() => calls.Add("tick");

        public void LateTick() => calls.Add("late tick");
    }

    private sealed class Recorder(List<string> calls) : Component, IUpdatable
    {
        public void Update() => calls.Add("update");

        protected override void Start() => calls.Add("start");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
