namespace TrinketTrail.Tools.Content;

/// <summary>One picture of a figure, placed on the field.</summary>
public readonly record struct FigurePart(Picture Picture, Pose Pose, float Alpha = 1);

/// <summary>A piece of scenery or an item as it is seen on the field: its pictures from back to front, and what they hide.</summary>
public sealed class Figure(IReadOnlyList<FigurePart> parts, int order)
{
    private const int SamplesAcross = 16;

    private Vector2[]? _samples;

    public IReadOnlyList<FigurePart> Parts => parts;
    public int Order => order;

    public Box Bounds { get; } =
        Box.Of([.. parts.SelectMany(part => Box.Around(Vector2.Zero, part.Picture.Size).Corners.Select(part.Pose.Apply))]);

    private Vector2[] Samples => _samples ??=
    [
        .. Enumerable.Range(0, SamplesAcross * SamplesAcross)
            .Select(i => Bounds.Min + Bounds.Size * new Vector2(i % SamplesAcross + 0.5f, i / SamplesAcross + 0.5f) / SamplesAcross)
            .Where(Covers),
    ];

    /// <summary>Every node of a template at rest, with its pose in the world.</summary>
    public static IEnumerable<(TemplateNode Node, Pose Pose)> Flatten(TemplateNode node, Pose parent)
    {
        var pose = parent.Child(Pose.Of(node.Position, node.Scale ?? Vector2.One, node.Rotation));
        return (node.Children ?? []).SelectMany(child => Flatten(child, pose)).Prepend((node, pose));
    }

    public static Figure Of(TemplateNode template, Pose pose, int order, Season season) => new(
        [
            .. Flatten(template, pose).Where(part => part.Node.Sprite is not null).OrderBy(part => part.Node.Order)
                .Select(part => new FigurePart(season.Sprite(part.Node.Sprite!), part.Pose, part.Node.Alpha)),
        ],
        order);

    /// <summary>The share of this figure that none of the others hides. One of equal order may be drawn in front, so it counts.</summary>
    public float InSight(IEnumerable<Figure> others)
    {
        var inFront = others.Where(other => other.Order >= Order && other.Bounds.Overlaps(Bounds) && other != this).ToList();
        if (inFront.Count == 0 || Samples.Length == 0)
        {
            return 1;
        }

        return Samples.Count(point => !inFront.Exists(other => other.Covers(point))) / (float)Samples.Length;
    }

    public bool Covers(Vector2 point)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Alpha > 0 && parts[i].Picture.Solid.Contains(parts[i].Pose.ToLocal(point)))
            {
                return true;
            }
        }

        return false;
    }
}
