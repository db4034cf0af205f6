/*
 * Supplies the audio service with a music volume that lives in this object and two switches that
 * are read from the local toggle settings.
 */
using CodeBase.LocalUserData;
using R3;

namespace CodeBase.Audio;

public interface IAudioSettings
{
    ReactiveProperty<float> AmbientVolume { get; }

    ReadOnlyReactiveProperty<bool> IsAmbientOn { get; }

    ReadOnlyReactiveProperty<bool> IsSoundOn { get; }
}

/// <summary>The music's volume, and the device's two switches.</summary>
public sealed class AudioSettings(ILocalToggleSettingsProvider toggles) : IAudioSettings
{
    /// <summary>
    /// Nothing here stores the volume, so each new instance starts at 0.7 again.
    /// </summary>
    public ReactiveProperty<float> AmbientVolume { get; } = new(0.7f);

    public ReadOnlyReactiveProperty<bool> IsAmbientOn => toggles.GetReadOnlySetting(LocalSettingType.Music);

    public ReadOnlyReactiveProperty<bool> IsSoundOn => toggles.GetReadOnlySetting(LocalSettingType.Sound);
}
