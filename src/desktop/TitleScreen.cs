/*
 * Draws the title's two words and a loading line, each centred on x = 0 by DrawLine, and offers
 * them through Template as a node that brings its own camera and background.
 */
namespace TrinketTrail.Desktop;

/// <summary>The game's name above a loading line.</summary>
internal sealed class TitleScreen : Visual
{
    public static Template Template => new(
        "Title",
        () => new Node().With(new Camera { OrthographicSize = 960, Background = Color.FromRgb(0x1D3B6E) }, new TitleScreen()));

    public override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, new(800));

    protected override void Draw(in Painter painter)
    {
        DrawLine(painter, "Trinket", baseline: 220, size: 190, Color.FromRgb(0xFFC93C));
        DrawLine(painter, "Trail", baseline: 30, size: 190, Color.FromRgb(0xFFC93C));
        DrawLine(painter, "Loading...", baseline: -300, size: 60, Color.White);
    }

    private void DrawLine(in Painter painter, string text, float baseline, float size, Color color)
    {
        // MeasureText gives the width at size 1, so it is scaled by the size: a measure of 4 at
        // size 190 is 760 wide, and the line starts at -380.
        var width = Engine.Ports.Media.MeasureText(text, FontWeight.ExtraBold) * size;
        painter.Draw(Node.LocalToWorld, new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            Rect = new(-width / 2, baseline, width, size),
            FontWeight = FontWeight.ExtraBold,
            FontSize = size,
            Color = color,
            OutlineWidth = size / 16,
            OutlineColor = Color.FromRgb(0x0F2144),
        });
    }
}
