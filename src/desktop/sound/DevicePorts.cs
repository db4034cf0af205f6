namespace TrinketTrail.Desktop;

/// <summary>
/// The engine's way to the sound and vibration devices. The engine is made before the window, so that the game can be put
/// together while the window opens, and the devices open after it; until they are attached, and where there are none, nothing is
/// heard or felt. The gains set meanwhile hold once the sound device is there.
/// </summary>
internal sealed class DevicePorts : IAudioOutput, IHapticDevice
{
    private readonly Dictionary<AudioBus, float> _gains = [];
    private SdlAudio? _audio;
    private SdlHaptics? _haptics;

    public void Attach(SdlAudio? audio, SdlHaptics? haptics)
    {
        (_audio, _haptics) = (audio, haptics);
        foreach (var (bus, gain) in _gains)
        {
            audio?.SetGain(bus, gain);
        }
    }

    public void Play(AudioBus bus, AudioClip clip, float volume) => _audio?.Play(bus, clip, volume);

    public void Stop(AudioBus bus) => _audio?.Stop(bus);

    public void SetGain(AudioBus bus, float gain)
    {
        _gains[bus] = gain;
        _audio?.SetGain(bus, gain);
    }

    public void Play(Pulse pulse) => _haptics?.Play(pulse);
}
