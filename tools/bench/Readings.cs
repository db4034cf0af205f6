namespace TrinketTrail.Tools.Bench;

/// <summary>What one measuring process has seen. Each kind of measurement fills in its own share.</summary>
public sealed record Readings
{
    /// <summary>Whole frames, from the input to the picture being shown.</summary>
    public List<double> FrameMs { get; init; } = [];

    /// <summary>The same frames up to and including the engine's draw list.</summary>
    public List<double> UpdateMs { get; init; } = [];

    /// <summary>How many items and pieces of scenery each of these frames showed.</summary>
    public List<double> Sprites { get; init; } = [];

    /// <summary>The width of an item on the screen.</summary>
    public float ItemPixels { get; init; }

    /// <summary>When the first playable frame was shown, on the stopwatch that all processes share.</summary>
    public long PlayableAt { get; init; }

    /// <summary>From just before the process was started until <see cref="PlayableAt"/>.</summary>
    public double StartMs { get; init; }

    public double IdleBytesPerFrame { get; init; }

    /// <summary>The process's time on all cores over the time that passed.</summary>
    public double IdleCpu { get; init; }

    /// <summary>The memory at each visit to the lobby.</summary>
    public List<MemoryUse> Memory { get; init; } = [];

    public long PeakProcessBytes { get; init; }
}

/// <summary>Sounds lie on the managed heap. A picture's pixels are held twice: as rasters, and as the window's textures.</summary>
public readonly record struct MemoryUse(long HeapBytes, long RasterBytes, long TextureBytes)
{
    public long Bytes => HeapBytes + RasterBytes + TextureBytes;
}

public static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    /// <summary>The least of the values that <paramref name="percent"/> of them don't exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
