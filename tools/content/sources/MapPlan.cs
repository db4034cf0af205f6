using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools.Content;

/// <summary>
/// The plan beside a map: what its ground is, and what stands on it. Described in docs/content.md; measures in map pixels.
/// </summary>
public sealed record MapPlan
{
    public JObject Zones { get; init; } = [];
    public IReadOnlyList<GroundLayer> Ground { get; init; } = [];
    public JToken KeepClear { get; init; } = new JArray();
    public IReadOnlyList<SceneryGroup> Scenery { get; init; } = [];
}

/// <summary>An area whose ground is of one kind, such as water.</summary>
public sealed record GroundLayer(
    [JsonProperty(Required = Required.Always)] string Kind,
    [JsonProperty(Required = Required.Always)] JToken Area);

/// <summary>Pieces that are placed together: landmarks, a row, a grid, a scatter, or company for other pieces.</summary>
public sealed record SceneryGroup
{
    [JsonProperty(Required = Required.Always)]
    public JToken Put { get; init; } = new JArray();

    public IReadOnlyList<Vector2>? At { get; init; }
    public float Lift { get; init; }
    public IReadOnlyList<Vector2>? Along { get; init; }
    public float Every { get; init; }
    public JToken? In { get; init; }
    public Vector2? Grid { get; init; }
    public bool Stagger { get; init; }
    public int Count { get; init; }
    public float Density { get; init; }
    public int Clusters { get; init; }
    public float Radius { get; init; } = 200;
    public string? Around { get; init; }
    public Vector2? Scale { get; init; }
    public bool? Flip { get; init; }
    public float Jitter { get; init; }
    public float Spacing { get; init; }
    public float? Chance { get; init; }
    public string? Variant { get; init; }

    [JsonIgnore]
    public IReadOnlyList<string> Names => Put is JArray names ? [.. names.Select(name => name.ToString())] : [Put.ToString()];
}
