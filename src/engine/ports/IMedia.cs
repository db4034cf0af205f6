namespace TrinketTrail.Engine;

/// <summary>Decodes pictures and measures text. Loading may be asked for on a worker thread.</summary>
public interface IMedia
{
    /// <summary>Decodes an SVG file; a broken one throws.</summary>
    IPicture LoadPicture(string file);

    /// <summary>How far the pen advances over <paramref name="text"/> at font size 1.</summary>
    float MeasureText(ReadOnlySpan<char> text, FontWeight weight);
}

/// <summary>A decoded picture; disposing it frees its textures.</summary>
public interface IPicture : IDisposable
{
    /// <summary>The size in art pixels.</summary>
    Vector2 Size { get; }
}

public enum FontWeight
{
    Bold,
    ExtraBold,
}
