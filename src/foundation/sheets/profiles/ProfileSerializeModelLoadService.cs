/*
 * Loads the profile set from a fixed resource path and readies it through OnDeserialized before
 * handing it out; a missing resource gives null, while malformed JSON throws.
 */
using Newtonsoft.Json;

namespace Dravik.DataSheets;

/// <summary>Reads the profile resource.</summary>
public sealed class ProfileSerializeModelLoadService(Resources resources)
{
    public const string ProfileSerializeModelsPath = "Profiles/ProfileSerializeModels";

    public ProfileSerializeModels? LoadProfileSerializeModel()
    {
        var text = resources.Load<TextAsset>(ProfileSerializeModelsPath)?.Text;
        var profiles = text is null ? null : JsonConvert.DeserializeObject<ProfileSerializeModels>(text);
        profiles?.OnDeserialized(resources);
        return profiles;
    }
}
