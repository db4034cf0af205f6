using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

public enum DrawKind
{
    Picture,
    Box,
    Text,
}

/// <summary>One thing to draw. Local space and the screen both have y pointing up; the screen's origin is its lower left corner.</summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }

    /// <summary>From local space to screen pixels.</summary>
    public Matrix3x2 Transform { get; init; }

    /// <summary>In screen pixels; nothing is drawn outside it.</summary>
    public Rect Clip { get; init; }

    /// <summary>In local space. Text starts with its baseline at the lower left corner.</summary>
    public Rect Rect { get; init; }

    /// <summary>The fill of a box or text, the tint of a picture. Its alpha also fades the outline.</summary>
    public Color Color { get; init; }

    public IPicture? Picture { get; init; }

    /// <summary>The borders of a sliced picture, which don't stretch: one art pixel of them is one local unit.</summary>
    public Insets Slices { get; init; }

    public float CornerRadius { get; init; }

    /// <summary>In local units: inside the edge of a box, around the letters of a text.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    public string? Text { get; init; }

    public FontWeight FontWeight { get; init; }

    public float FontSize { get; init; }

    /// <remarks>
    /// Written out, where a record would compare each member through its type's default comparer: compiled ahead of time, that
    /// comparer boxes both sides of an enum, and the layers compare every command of every frame until the runtime has compiled
    /// the comparison again, which may be a second or more into an episode.
    /// </remarks>
    public bool Equals(DrawCommand other) =>
        Kind == other.Kind && FontWeight == other.FontWeight && Transform.Equals(other.Transform) && Clip.Equals(other.Clip)
        && Rect.Equals(other.Rect) && Color.Equals(other.Color) && ReferenceEquals(Picture, other.Picture) && Slices.Equals(other.Slices)
        && CornerRadius.Equals(other.CornerRadius) && OutlineWidth.Equals(other.OutlineWidth) && OutlineColor.Equals(other.OutlineColor)
        && string.Equals(Text, other.Text, StringComparison.Ordinal) && FontSize.Equals(other.FontSize);

    public override int GetHashCode() => HashCode.Combine((int)Kind, Transform, Rect, Picture, Text);
}

/// <summary>A frame's drawing, back to front. The engine refills the same list every frame and the host replays it.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; internal set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    internal void Add(in DrawCommand command) => _commands.Add(command);

    internal void Clear() => _commands.Clear();
}

/// <summary>What a <see cref="Visual"/> draws with: it applies the camera, and the clipping and fading of the objects above.</summary>
public readonly struct Painter(DrawList list, Matrix3x2 worldToScreen, Rect clip, float alpha)
{
    /// <summary>Draws <paramref name="command"/> in the space of <paramref name="localToWorld"/>.</summary>
    public void Draw(in Matrix3x2 localToWorld, in DrawCommand command)
    {
        var color = command.Color.WithAlpha(command.Color.A * alpha);
        if (color.A > 0)
        {
            list.Add(command with { Transform = localToWorld * worldToScreen, Clip = clip, Color = color });
        }
    }

    public Painter ClippedTo(Rect worldArea) => new(list, worldToScreen, clip.Intersect(worldArea.Transform(worldToScreen)), alpha);

    /// <summary>As <see cref="Draw"/> would, but the command is made once, in its final form: most of a frame is pictures.</summary>
    public void DrawPicture(in Matrix3x2 localToWorld, IPicture picture, Rect rect, Color tint)
    {
        var color = tint.WithAlpha(tint.A * alpha);
        if (color.A > 0)
        {
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Picture,
                Transform = localToWorld * worldToScreen,
                Clip = clip,
                Rect = rect,
                Color = color,
                Picture = picture,
            });
        }
    }
}
