/*
 * Reads a map's plan and answers where its areas, kinds of ground and points lie on the field. The
 * constructor builds the masks in a fixed order: the whole field, the zones, the layers of ground,
 * then the ground's names and the area to keep clear. Area resolves a JSON description by name, by
 * shape or by combining other areas, and Shape parses the written shapes. Shapes are mirrored
 * once, when they are first resolved, so masks built from them need no further mirroring.
 */
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools.Content;

/// <summary>A map with its plan, as one episode sees it: turns the plan's areas and points into masks and points on the field.</summary>
public sealed class Terrain
{
    public const string All = "all";
    public const string Land = "land";

    private readonly Picture _map;
    private readonly Mask _all;
    private readonly Dictionary<string, Mask> _named = [];
    private readonly Dictionary<string, Mask> _ground = [];
    private readonly Dictionary<string, Mask> _unions = [];

    public Terrain(Season season, string map, bool isMirrored)
    {
        IsMirrored = isMirrored;
        MapAddress = $"{season.Id}/maps/{map}";
        PlanPath = $"seasons/{MapAddress}.json";
        Plan = season.Content.ReadJson<MapPlan>(PlanPath);
        _map = season.Sprite(MapAddress);
        if (_map.Pixels != Field.MapPixels)
        {
            throw new ContentException(_map.Path, "doesn't have the size of the field");
        }

        // A mask joined with its inverse covers the whole field. This must come first, because
        // Area and Union build on it, and all ground is land until a layer is painted over it.
        _named[All] = _ground[Land] = _all = _map.Painted.Union(_map.Painted.Inverted());
        // Zones are resolved in the order of the plan, so a zone can refer to those above it but
        // not to those below.
        foreach (var zone in Plan.Zones.Properties())
        {
            _named[zone.Name] = Area(zone.Value);
        }

        foreach (var layer in Plan.Ground)
        {
            Paint(layer.Kind, Area(layer.Area));
        }

        // Ground gets its names after all layers are painted, so a name stands for what is left of
        // that kind. Zones and layers can't use these names, later areas can, and a zone of the
        // same name keeps its own mask.
        foreach (var (kind, area) in _ground)
        {
            _named.TryAdd(kind, area);
        }

        KeepClear = Area(Plan.KeepClear);
    }

    public bool IsMirrored { get; }
    public string MapAddress { get; }
    public string PlanPath { get; }
    public MapPlan Plan { get; }
    public Mask KeepClear { get; }

    public Vector2 Point(Vector2 pixel) => Field.FromMap(pixel) * Handedness;

    /// <summary>All ground of these kinds. A kind that this map doesn't have adds nothing.</summary>
    public Mask Ground(IReadOnlyList<string> kinds)
    {
        var key = string.Join(' ', kinds);
        // The union is made once for each list of kinds, in the order given, and then reused.
        return _unions.GetValueOrDefault(key) ?? (_unions[key] = Union(kinds.Where(_ground.ContainsKey).Select(kind => _ground[kind])));
    }

    /// <summary>Those of the named zones that this map has.</summary>
    public Mask Zones(IEnumerable<string> names) => Union(names.Where(_named.ContainsKey).Select(name => _named[name]));

    /// <summary>
    /// An array is the union of its items, so an empty one is no ground at all. An object starts
    /// from "of", or the whole map, then applies "grow", "within" and "except" in that order,
    /// however the JSON orders them. A text is looked up as a name before it is read as a shape,
    /// and a shape is kept under its text for the next use.
    /// </summary>
    public Mask Area(JToken area) => area switch
    {
        JArray areas => Union(areas.Select(Area)),
        JObject steps when steps.Properties().All(step => step.Name is "of" or "grow" or "within" or "except") => Area(steps["of"] ?? All)
            .Grown((steps.Value<float?>("grow") ?? 0) / Picture.PixelsPerUnit)
            .Within(Area(steps["within"] ?? All))
            .Except(Area(steps["except"] ?? new JArray())),
        JValue { Value: string text } when _named.TryGetValue(text, out var named) => named,
        JValue { Value: string text } when Shape(text) is { } shape => _named[text] = IsMirrored ? shape.Mirrored() : shape,
        _ => throw new ContentException(PlanPath, $"'{area}' is no area of this map"),
    };

    private Vector2 Handedness => new(IsMirrored ? -1 : 1, 1);

    /// <summary>
    /// Starting from the empty mask gives an empty result, not an exception, when there are no
    /// areas.
    /// </summary>
    private Mask Union(IEnumerable<Mask> areas) => areas.Aggregate(_all.Inverted(), (union, area) => union.Union(area));

    private void Paint(string kind, Mask area)
    {
        // The area is taken from all kinds before it is given to one, so each spot of the field
        // has exactly one kind and the latest layer wins.
        foreach (var other in _ground.Keys.ToList())
        {
            _ground[other] = _ground[other].Except(area);
        }

        _ground[kind] = _ground.TryGetValue(kind, out var before) ? before.Union(area) : area;
    }

    private Mask? Shape(string text)
    {
        if (text.StartsWith('#'))
        {
            return _map.ShapeOf(text[1..]);
        }

        var words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // Null for a word that is no number lets Area report the text with the plan's path, and
        // keeps float.Parse below from throwing.
        if (words.Length == 0 || words.Skip(1).Any(word => !float.TryParse(word, out _)))
        {
            return null;
        }

        // Sizes and positions are in map pixels. A polygon needs at least three corners, and a
        // line its width and then at least two points; a wrong number of values gives null as
        // well.
        Func<Vector2, bool>? holds = (words[0], words.Skip(1).Select(float.Parse).ToArray()) switch
        {
            ("rect", [var x, var y, var width, var height]) => new Box(new(x, y), new(x + width, y + height)).Contains,
            ("ellipse", [var x, var y, var radiusX, var radiusY]) =>
                pixel => ((pixel - new Vector2(x, y)) / new Vector2(radiusX, radiusY)).LengthSquared() <= 1,
            ("polygon", { Length: >= 6 } numbers) when numbers.Length % 2 == 0 => Polygon(Pairs(numbers)),
            ("line", [var width, .. { Length: >= 4 } numbers]) when numbers.Length % 2 == 0 => Line(Pairs(numbers), width),
            _ => null,
        };
        return holds is null ? null : _all.Where(point => holds(Field.ToMap(point)));
    }

    private static Vector2[] Pairs(float[] numbers) => [.. numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    private static Func<Vector2, bool> Polygon(Vector2[] corners) => point =>
    {
        var inside = false;
        var from = corners[^1];
        foreach (var to in corners)
        {
            // Each edge that crosses the level of the point to its right switches between outside
            // and inside. Comparing both ends with the same "greater than" counts a shared corner
            // once, and skips level edges, which would divide by zero.
            inside ^= from.Y > point.Y != to.Y > point.Y && point.X < from.X + (to.X - from.X) * (point.Y - from.Y) / (to.Y - from.Y);
            from = to;
        }

        return inside;
    };

    private static Func<Vector2, bool> Line(Vector2[] points, float width) => point =>
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (leg, offset) = (points[i] - points[i - 1], point - points[i - 1]);
            // Clamping the share to 0 to 1 finds the nearest point on the leg itself, which gives
            // the line round ends and joints.
            if ((offset - leg * Math.Clamp(Vector2.Dot(offset, leg) / leg.LengthSquared(), 0, 1)).Length() <= width / 2)
            {
                return true;
            }
        }

        return false;
    };
}
