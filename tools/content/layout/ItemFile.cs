/*
 * Carries an episode's items between memory and JSON text. Format and Parse mirror each other
 * through member names and paths, so a change to one needs the same change in the other. A walk is
 * split on the way out: its first stop becomes the item's LocalPosition and StartPointDelay, the
 * rest become PointsData, and Parse joins them again.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools.Content;

/// <summary>How an item is shown on the field.</summary>
public enum ItemLook
{
    /// <summary>
    /// These names are written to the file as ViewConstructionType and parsed back from it, so
    /// renaming one changes the format.
    /// </summary>
    Icon,
    Prefab,
    Sprite,
}

/// <summary>A point of a walk, and the seconds that the walker rests there.</summary>
public readonly record struct WalkStop(Vector2 Position, float Delay);

/// <summary>One item of an episode. Its walk, if it has one, starts with its own position.</summary>
public sealed record Item(string Id, ItemLook Look, Vector2 Position, Vector2 Scale, float Rotation, int Order)
{
    public IReadOnlyList<WalkStop> Walk { get; init; } = [];

    /// <summary>
    /// A standing item has an empty Walk, and DefaultIfEmpty then supplies its one position.
    /// </summary>
    public IEnumerable<Vector2> Places => Walk.Select(stop => stop.Position).DefaultIfEmpty(Position);

    public Pose Pose => Pose.Of(Position, Scale, Rotation);

    /// <summary>The address of what is shown on the field; the icon's is the id.</summary>
    public string Address => Id + Look switch { ItemLook.Prefab => Season.PrefabSuffix, ItemLook.Sprite => Season.SpriteSuffix, _ => "" };
}

/// <summary>An episode's HiddenObject.json, in the form that the game reads.</summary>
public sealed record ItemFile(IReadOnlyList<Item> Items, int NonGoals)
{
    private const string Category = "HiddenObject";

    public static ItemFile Parse(string json)
    {
        var file = JObject.Parse(json);
        return new ItemFile([.. Member(file, "Items").Select(ParseItem)], (int)Member(file, "NonGoalsUniqueIdsCount"));
    }

    public string Format() => JsonLines.Format(new { Category, NonGoalsUniqueIdsCount = NonGoals }, "Items", Items.Select(FormatItem));

    /// <summary>
    /// The anonymous types' member names are the JSON keys. MovementData is null for an item that
    /// stands, and NullValueHandling.Ignore leaves it out of the text.
    /// </summary>
    private static string FormatItem(Item item) => JsonConvert.SerializeObject(
        new
        {
            Category,
            item.Id,
            ViewConstructionType = item.Look.ToString(),
            TransformData = new
            {
                LocalPosition = new { x = item.Position.X, y = item.Position.Y },
                LocalScale = new { x = item.Scale.X, y = item.Scale.Y, z = 1 },
                EulerAngles = new { x = 0, y = 0, z = item.Rotation },
            },
            SortingLayerData = new { SortingLayerName = nameof(SortingLayer.Default), SortingOrder = item.Order },
            MovementData = item.Walk.Count == 0 ? null : new
            {
                StartPointDelay = item.Walk[0].Delay,
                PointsData = item.Walk.Skip(1)
                    .Select(stop => new { WorldPosition = new { x = stop.Position.X, y = stop.Position.Y }, stop.Delay }),
                MovementListenerAnimationType = "Character",
            },
        },
        new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });

    private static Item ParseItem(JToken item)
    {
        var position = Point(item, "TransformData.LocalPosition");
        // SelectTokens yields nothing where MovementData is absent, whereas Member would throw;
        // that is how a standing item is told from a walker. Once there is a stop, StartPointDelay
        // is required too.
        var stops = item.SelectTokens("MovementData.PointsData[*]")
            .Select(stop => new WalkStop(Point(stop, "WorldPosition"), (float)Member(stop, "Delay")))
            .ToList();
        return new Item(
            Member(item, "Id").ToString(),
            Member(item, "ViewConstructionType").ToObject<ItemLook>(),
            position,
            Point(item, "TransformData.LocalScale"),
            (float)Member(item, "TransformData.EulerAngles.z"),
            (int)Member(item, "SortingLayerData.SortingOrder"))
        {
            Walk = stops.Count == 0 ? [] : [new WalkStop(position, (float)Member(item, "MovementData.StartPointDelay")), .. stops],
        };
    }

    private static Vector2 Point(JToken token, string path) => new((float)Member(token, $"{path}.x"), (float)Member(token, $"{path}.y"));

    /// <summary>
    /// SelectToken gives null for a path that matches nothing. The message then names the token and
    /// the path, as in "'Items[2]' has no Id".
    /// </summary>
    private static JToken Member(JToken token, string path) =>
        token.SelectToken(path) ?? throw new FormatException($"'{token.Path}' has no {path}");
}
