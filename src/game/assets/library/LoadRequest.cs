namespace AssetsManagement;

/// <summary>Which table a load fills.</summary>
public enum AssetType
{
    None,
    Object,
    Sprite,
    Template,
    AudioClip,
    DataAsset,
    TextAsset,

    /// <summary>Sprites, each named by the request's first key followed by its own name.</summary>
    SpriteSheet,
}

/// <summary>What to load: one address or some labels, and the kind of asset. The progress sink is no part of its identity.</summary>
public readonly record struct LoadRequest
{
    private readonly int _hash;

    private LoadRequest(string[] keys, AssetType type, MergeMode mergeMode, IProgress<float>? progress)
    {
        (Keys, Type, MergeMode, Progress) = (keys, type, mergeMode, progress);
        _hash = HashCode.Combine(string.Join(", ", keys), type, mergeMode);
    }

    public string[] Keys { get; }

    public AssetType Type { get; }

    public MergeMode MergeMode { get; }

    /// <summary>Hears the progress of each of the request's locations.</summary>
    public IProgress<float>? Progress { get; }

    public string LabelOrAddress => Keys[0];

    public bool IsSingle => Keys.Length == 1 && MergeMode == MergeMode.None;

    public static LoadRequest CreateSinge(string labelOrAddress, AssetType type, IProgress<float>? progress = null) =>
        new([labelOrAddress], type, MergeMode.None, progress);

    public static LoadRequest CreateMultiple(
        string label, AssetType type, IProgress<float>? progress = null, MergeMode mergeMode = MergeMode.Intersection) =>
        new([label], type, mergeMode, progress);

    public static LoadRequest CreateMultiple(
        string[] labels, AssetType type, IProgress<float>? progress = null, MergeMode mergeMode = MergeMode.Intersection) =>
        new(labels, type, mergeMode, progress);

    public bool Equals(LoadRequest other) => Type == other.Type && MergeMode == other.MergeMode && Keys.AsSpan().SequenceEqual(other.Keys);

    public override int GetHashCode() => _hash;

    public override string ToString() => string.Join(",", Keys);
}
