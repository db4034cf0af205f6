/*
 * Looks up a clip by name among the loaded assets, and reports a missing one as false with a null
 * clip.
 */
using System.Diagnostics.CodeAnalysis;
using AssetsManagement;

namespace CodeBase.Audio;

public interface IAudioClipsProvider
{
    bool TryGetClipByName(string name, [NotNullWhen(true)] out AudioClip? clip);
}

/// <summary>Hands out the clips that are loaded; it loads none.</summary>
public sealed class AudioClipsProvider(IAssetsProvider assets) : IAudioClipsProvider
{
    /// <summary>
    /// HasAsset is asked first, so GetAsset is reached just for a clip that is there.
    /// </summary>
    public bool TryGetClipByName(string name, [NotNullWhen(true)] out AudioClip? clip) =>
        (clip = assets.HasAsset<AudioClip>(name) ? assets.GetAsset<AudioClip>(name) : null) is not null;
}
