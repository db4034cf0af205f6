using Newtonsoft.Json;

namespace Dravik.DataSheets;

/// <summary>The folder of a profile's sheet files. <paramref name="IsEditorPath"/> is the export tool's, and no part of equality.</summary>
public sealed record SavePathModel(string? Path = null, bool IsEditorPath = false)
{
    [JsonIgnore]
    public bool IsValid => !string.IsNullOrEmpty(Path);

    public string GetFilePathWithoutExtension(string fileName) => $"{Path}/{fileName}";

    public bool Equals(SavePathModel? other) => other is not null && Path == other.Path;

    public override int GetHashCode() => Path?.GetHashCode() ?? 0;
}
