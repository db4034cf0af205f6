using System.ComponentModel;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace TrinketTrail.Engine;

/// <summary>One node of a data template, as its file has it. The format is described in docs/content.md.</summary>
public sealed record TemplateNode
{
    public string? Name { get; init; }
    public string? Sprite { get; init; }
    public Vector2 Position { get; init; }
    public Vector2? Scale { get; init; }
    public float Rotation { get; init; }

    [DefaultValue(SortingLayer.Default)]
    public SortingLayer Layer { get; init; } = SortingLayer.Default;

    public int Order { get; init; }

    [DefaultValue(1f)]
    public float Alpha { get; init; } = 1;

    public TemplateCollider? Collider { get; init; }
    public TemplateAnimator? Animator { get; init; }
    public IReadOnlyList<TemplateNode>? Children { get; init; }

    public IEnumerable<TemplateNode> SelfAndDescendants() => (Children ?? []).SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>The node that a path of names, such as "body/leg", leads to.</summary>
    public TemplateNode? Find(string path) =>
        path.Split('/').Aggregate((TemplateNode?)this, (node, name) => node?.Children?.FirstOrDefault(child => child.Name == name));
}

/// <summary>A box in its node's own units.</summary>
public sealed record TemplateCollider([JsonProperty(Required = Required.Always)] Vector2 Size, Vector2 Offset = default);

/// <summary>Looping clips by name, the one that plays first, and the clip that each trigger starts.</summary>
public sealed record TemplateAnimator(
    [JsonProperty(Required = Required.Always)] string Default,
    [JsonProperty(Required = Required.Always)] IReadOnlyDictionary<string, TemplateClip> Clips,
    IReadOnlyDictionary<string, string>? Triggers);

/// <summary>A loop of <paramref name="Duration"/> seconds.</summary>
public sealed record TemplateClip(float Duration, [JsonProperty(Required = Required.Always)] IReadOnlyList<TemplateTrack> Tracks);

/// <summary>One property of one node over time; a key's X is its time and its Y the value.</summary>
public sealed record TemplateTrack(
    [JsonProperty(Required = Required.Always)] string Node,
    [JsonProperty(Required = Required.Always)] AnimatedProperty Property,
    [JsonProperty(Required = Required.Always)] IReadOnlyList<Vector2> Keys);

/// <summary>The JSON dialect of hand-written content: camel case, vectors as <c>[x, y]</c>, and no unknown members.</summary>
public static class ContentJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
        MissingMemberHandling = MissingMemberHandling.Error,
        DefaultValueHandling = DefaultValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new StringEnumConverter(), new PairConverter() },
    };

    public static T Parse<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new JsonSerializationException("The file is empty.");

    public static string Format(object value) => JsonConvert.SerializeObject(value, Settings);

    private sealed class PairConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector2?);

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            serializer.Deserialize<float[]>(reader) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonSerializationException($"Expected two numbers at '{reader.Path}'.");

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            var pair = (Vector2)value!;
            serializer.Serialize(writer, new[] { pair.X, pair.Y });
        }
    }
}
