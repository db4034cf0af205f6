/*
 * Checks tweens, sequences, punches, clip animation and particles by running a headless host for
 * set times and reading the node's pose. The constructor adds one node at its default pose, and
 * the motions under test start from there. Expected numbers follow from durations and elapsed
 * time, so changing a duration means working out the samples again.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _node;

    public MotionTests() => _node = _host.Add(new Node());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tween_starts_from_the_value_after_its_delay_and_a_yoyo_comes_back()
    {
        var completions = 0;
        _node.TweenLocalX(10, 1).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        _host.RunSeconds(0.25);
        // The move comes halfway through the delay, so the tween must start from 2, not from the 0
        // it was created at.
        _node.LocalPosition = new(2, 0);
        _host.RunSeconds(0.25);

        // The delay has just ended. Half-second samples between 2 and 10 give the midpoint 6, the
        // end 10, then 6 and 2 on the way back, and 2 again once finished.
        foreach (var expected in (float[])[6, 10, 6, 2, 2])
        {
            _host.RunSeconds(0.5);
            Assert.Equal(expected, _node.LocalPosition.X, 3);
        }

        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_looping_sequence_skips_no_step_even_in_long_frames()
    {
        List<string> calls = [];
        var sequence = _node.Sequence()
            .AppendCallback(() => calls.Add("begin"))
            .Append(_node.TweenLocalX(4, 0.2f))
            .Join(_node.TweenScale(3, 0.1f))
            .AppendInterval(0.2f)
            .AppendCallback(() => calls.Add($"end at {_node.LocalPosition.X}, {_node.LocalScale.X}"))
            .SetLoops(2);
        // The clock leaps 0.3 seconds before each frame, longer than the 0.2 second move. The end
        // callback reads the pose as it runs, so its text shows that both tweens had reached their
        // final values by then.
        while (sequence.IsActive)
        {
            _host.Clock.Advance(TimeSpan.FromSeconds(0.3));
            _host.Step();
        }

        Assert.Equal(["begin", "end at 4, 3", "begin", "end at 4, 3"], calls);
    }

    [Fact]
    public void A_sequence_may_end_in_an_endless_step()
    {
        _node.Sequence().Append(_node.TweenLocalX(4, 1)).Append(_node.TweenScale(3, 1).SetLoops(Tween.Endless, LoopType.Yoyo));

        // The move takes the first second, leaving 3.5 for the scale: up to 3, back to 1, up
        // again, then half of the way down, which is 2.
        _host.RunSeconds(4.5);

        Assert.Equal(4, _node.LocalPosition.X);
        Assert.Equal(2, _node.LocalScale.X, 3);
    }

    [Fact]
    public void Awaiting_ends_with_a_kill_and_is_cancelled_by_the_owners_death_without_a_completion()
    {
        var completions = 0;
        var killed = _node.TweenLocalX(1, 5).OnComplete(() => completions++);
        var (afterKill, afterDeath) = (killed.AsTask(), _node.TweenScale(2, 5).OnComplete(() => completions++).AsTask());

        killed.Kill();
        _host.Step();
        _node.Destroy();
        // Six seconds outlast both 5 second tweens, so a completion still pending would have been
        // counted by now.
        _host.RunSeconds(6);

        Assert.True(afterKill.IsCompletedSuccessfully);
        Assert.True(afterDeath.IsCanceled);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_punch_swings_both_ways_and_ends_at_rest()
    {
        List<float> scales = [];
        // The scale is recorded after each step, including the one that ends the punch, so the
        // last entry is the resting value.
        for (var punch = _node.PunchScale(0.3f, 0.3f); punch.IsActive; scales.Add(_node.LocalScale.X))
        {
            _host.Step();
        }

        Assert.Equal(1.3, scales.Max(), 2);
        Assert.InRange(scales.Min(), 0.7, 0.9);
        Assert.Equal(1, scales[^1]);
    }

    [Fact]
    public void A_trigger_switches_the_clip_and_puts_back_what_the_old_one_moved()
    {
        var idle = new AnimationClip(2, new AnimationTrack("leg", AnimatedProperty.Y, (0, 0), (1, 4), (2, 0)));
        var kick = new AnimationClip(1, new AnimationTrack("leg", AnimatedProperty.Rotation, (0, 0), (1, 30))) { Loops = false };
        var leg = new Node("leg") { LocalPosition = new(0, 7) };
        var animator = _node.WithChildren(leg).Add(new Animator(idle, new Dictionary<string, AnimationClip> { ["Kick"] = kick }));

        // Three seconds into a 2 second loop is second 1, where the track says 4. The value
        // replaces the leg's own height of 7 and is not added to it.
        _host.RunSeconds(3);
        Assert.Equal(4, leg.LocalPosition.Y, 2);

        animator.SetTrigger("Kick");
        _host.RunSeconds(3);
        // The kick has no Y track, so the height returns to 7. It does not loop, so the rotation
        // holds its last key, 30.
        Assert.Equal((7, 30), (leg.LocalPosition.Y, leg.LocalRotation));
    }

    [Fact]
    public void Particles_come_as_a_burst_and_a_stream_and_die_where_they_were_born()
    {
        var particles = _node.Add(new ParticleSystem { Burst = 5, PerSecond = 10, EmissionSeconds = 0.5f, LifeSeconds = (2, 2) });
        _host.RunSeconds(1);
        _node.Position = new(100, 0);
        _host.Step();
        // A burst of 5 plus 10 per second for half a second makes 10, all still within their 2
        // second life.
        Assert.Equal(10, particles.ParticleCount);
        Assert.Equal(0, particles.Bounds.Center.X, 2);

        _host.RunSeconds(2);
        Assert.Equal(0, particles.ParticleCount);
    }
}
