/*
 * Gives access to the profiles, which are read once when the provider is constructed and then kept
 * in memory. Lookups go by name; a missing profile throws, unless the caller lets a new one be
 * created and added. Changes stay in memory, as nothing here writes them back.
 */
namespace Dravik.DataSheets;

public interface IProfileSerializeModelProvider
{
    ProfileSerializeModels ProfileSerializeModels { get; }

    ProfileSerializeModel GetProfileSerializeModel(string profileName);

    ProfileSerializeModel GetProfileSerializeModel(ProfileModel profileModel, bool createIfNotExist);

    void RemoveRedundantProfileSerializedModels(ProfileModel profileModel, IReadOnlyCollection<SerializableType> findTypes);
}

/// <summary>The profiles of this build, by name.</summary>
public sealed class ProfileSerializeModelProvider(Resources resources) : IProfileSerializeModelProvider
{
    /// <summary>
    /// A missing resource gives an empty set, so construction succeeds and the failure shows up at
    /// the first lookup by name.
    /// </summary>
    public ProfileSerializeModels ProfileSerializeModels { get; } =
        new ProfileSerializeModelLoadService(resources).LoadProfileSerializeModel() ?? new();

    public ProfileSerializeModel GetProfileSerializeModel(string profileName) =>
        ProfileSerializeModels.GetProfileSerializeModel(profileName) ?? throw NotFound(profileName);

    public ProfileSerializeModel GetProfileSerializeModel(ProfileModel profileModel, bool createIfNotExist)
    {
        var profile = ProfileSerializeModels.GetProfileSerializeModel(profileModel.Name?.Value);
        if (profile is null)
        {
            // The throw leaves before Add, so a failed lookup doesn't change the list.
            profile = createIfNotExist ? new(profileModel, resources) : throw NotFound(profileModel.Name?.Value);
            ProfileSerializeModels.Add(profile);
        }

        return profile;
    }

    public void RemoveRedundantProfileSerializedModels(ProfileModel profileModel, IReadOnlyCollection<SerializableType> findTypes) =>
        GetProfileSerializeModel(profileModel, createIfNotExist: true).CleanRedundantOrAddNewContainerModel(findTypes);

    private static KeyNotFoundException NotFound(string? profileName) => new($"Profile {profileName} not found");
}
