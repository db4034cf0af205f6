/*
 * Pairs a profile's observable, changeable name with a GUID, kept as text, that alone decides
 * equality, so a renamed profile still equals its former self.
 */
using Dravik.Utils;
using Newtonsoft.Json;
using R3;

namespace Dravik.DataSheets;

/// <summary>A profile's name and identity. Two are equal when their GUIDs are.</summary>
public sealed class ProfileModel : IDisposable
{
    public ProfileModel(string profileName, string? guid)
    {
        Name = new(profileName);
        GuidString = (guid is null ? Guid.NewGuid() : Guid.Parse(guid)).ToString();
    }

    [JsonConstructor]
    private ProfileModel()
    {
    }

    [JsonProperty]
    [JsonConverter(typeof(ReactivePropertyConverter<string>))]
    public ReactiveProperty<string>? Name { get; private init; }

    [JsonProperty]
    public string GuidString { get; private init; } = "";

    /// <summary>
    /// Parsed anew on each call, so comparing or hashing a profile whose text is empty or malformed
    /// throws FormatException.
    /// </summary>
    [JsonIgnore]
    public Guid Guid => Guid.Parse(GuidString);

    public override bool Equals(object? obj) => obj is ProfileModel other && Guid == other.Guid;

    public override int GetHashCode() => Guid.GetHashCode();

    public void Dispose() => Name?.Dispose();
}
