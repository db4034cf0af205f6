/*
 * Measures scenery pictures and sets them on the field. PieceKind.Of derives a kind's ground point
 * and footprint from the picture's solid outline and the season's rules, before any scaling; a
 * Piece applies its own foot and scale to that to get its centre, figure, footprint and template
 * node.
 */
namespace TrinketTrail.Tools.Content;

/// <summary>A scenery picture with its rules, the point of it that touches the ground, and the ground it takes, in its own units.</summary>
public sealed record PieceKind(string Name, string Address, Picture Picture, SceneryRules Rules, Vector2 Foot, Vector2 Footprint)
{
    private const float BaseShareOfHeight = 0.15f;
    private const float DepthPerWidth = 0.35f;

    public static PieceKind Of(Season season, string name)
    {
        var address = $"{season.Id}/scenery/{name}";
        var picture = season.Sprite(address);
        var rules = season.Rules.Scenery.GetValueOrDefault(name) ?? new SceneryRules();
        var given = rules.Footprint / Picture.PixelsPerUnit;
        if (rules.Flat || picture.Solid.IsEmpty)
        {
            return new PieceKind(name, address, picture, rules, Vector2.Zero, given ?? picture.Size * 0.8f);
        }

        var solid = Box.Of(picture.Solid.Points);
        // Only the lowest 15% of the outline counts as the base, so a wide crown doesn't widen the
        // footprint: an outline from Y 0 to 2 is measured up to 0.3.
        var bottom = Box.Of([.. picture.Solid.Points.Where(point => point.Y <= solid.Min.Y + solid.Size.Y * BaseShareOfHeight)]);
        var footprint = given ?? new Vector2(bottom.Size.X, Math.Min(bottom.Size.X * DepthPerWidth, solid.Size.Y / 2));
        return new PieceKind(name, address, picture, rules, new Vector2(bottom.Centre.X, solid.Min.Y), footprint);
    }
}

/// <summary>A piece of scenery on the field. A landmark was placed by hand.</summary>
public sealed record Piece(PieceKind Kind, Vector2 Foot, Vector2 Scale, int Order, bool IsLandmark)
{
    public bool IsFlat => Kind.Rules.Flat;
    public Vector2 Centre => Field.Round(Foot - Kind.Foot * Scale);
    public Figure Figure => field ??= new Figure([new FigurePart(Kind.Picture, Pose.Of(Centre, Scale, 0))], Order);

    /// <summary>
    /// A standing piece's footprint begins at its foot and reaches back from there, while a flat
    /// one is centred on it. Scale.Y sizes both sides because Scale.X is negative on a mirrored
    /// piece.
    /// </summary>
    public Box Footprint { get; } =
        Box.Around(Foot + new Vector2(0, Kind.Rules.Flat ? 0 : Kind.Footprint.Y * Scale.Y / 2), Kind.Footprint * Scale.Y);

    public TemplateNode ToNode() => new() { Sprite = Kind.Address, Position = Centre, Scale = Scale, Order = Order };
}
