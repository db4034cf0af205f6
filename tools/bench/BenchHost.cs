using System.Diagnostics;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools.Bench;

/// <summary>
/// The game in its real window with the frame cap off. Its clock moves on by a player's frame at each step, however fast the steps
/// come, so that the same share of frames has a match, a timer's tick or a save in it on every machine.
/// </summary>
internal sealed class BenchHost : WindowHost
{
    private readonly ManualClock _clock;

    public BenchHost(string dataFolder, ManualClock clock)
        : base(new() { DataFolder = dataFolder }, clock)
    {
        _clock = clock;
        Game.IsFrameRateCapped = false;
    }

    public TimeSpan FrameLength { get; set; } = TimeSpan.FromSeconds(1) / HeadlessHost.FramesPerSecond;

    /// <summary>Of so many frames in a row only one is drawn.</summary>
    public int DrawsEvery { get; set; } = 1;

    /// <summary>While set, it is given the time of every frame.</summary>
    public Readings? Recording { get; set; }

    public MemoryUse Memory
    {
        get
        {
            // The log is kept by this host, not by the game.
            Log.Clear();
            Log.TrimExcess();
            return new(GC.GetTotalMemory(forceFullCollection: true), ((SkiaMedia)Engine.Ports.Media).RasterBytes, Game.Window.TextureBytes);
        }
    }

    protected override void RunFrame()
    {
        _clock.Advance(FrameLength);
        var start = Stopwatch.GetTimestamp();
        Game.Update();

        // Loading takes real time, which the clock would outrun in frames that aren't drawn.
        if (Engine.Loop.FrameCount % DrawsEvery != 0 && this.IsReady)
        {
            return;
        }

        var list = Engine.Stage.Draw();
        var update = Stopwatch.GetElapsedTime(start);
        Game.Draw(list);
        var frame = Stopwatch.GetElapsedTime(start);
        Recording?.FrameMs.Add(frame.TotalMilliseconds);
        Recording?.UpdateMs.Add(update.TotalMilliseconds);
    }
}
