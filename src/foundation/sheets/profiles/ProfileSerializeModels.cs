using Newtonsoft.Json;

namespace Dravik.DataSheets;

/// <summary>The root of the profile resource.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ProfileSerializeModels
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private readonly List<ProfileSerializeModel> _profiles = [];

    public IReadOnlyList<ProfileSerializeModel> Profiles => _profiles;

    public ProfileSerializeModel? GetProfileSerializeModel(string? profileName) =>
        _profiles.Find(profile => profile.ProfileModel.Name is { } name && name.Value == profileName);

    /// <summary>Does nothing when a profile with the same GUID is listed.</summary>
    public void Add(ProfileSerializeModel profileSerializeModel)
    {
        if (!_profiles.Exists(profile => profile.ProfileModel.Equals(profileSerializeModel.ProfileModel)))
        {
            _profiles.Add(profileSerializeModel);
        }
    }

    public void Remove(ProfileSerializeModel profileSerializeModel) => _profiles.Remove(profileSerializeModel);

    /// <summary>Drops the profiles that this build can't read, and readies the others.</summary>
    public void OnDeserialized(Resources resources)
    {
        _profiles.RemoveAll(profile => !profile.IsValid());
        _profiles.ForEach(profile => profile.OnDeserialized(resources));
    }
}
