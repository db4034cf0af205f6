namespace TrinketTrail.Tools;

/// <summary>A sound device that makes no sound and remembers what it was asked to play.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly Dictionary<AudioBus, float> _gains = [];

    /// <summary>Every clip started, with the volume at which it would have been heard then.</summary>
    public List<(AudioBus Bus, string Clip, float Volume)> Played { get; } = [];

    /// <summary>The name of the clip that is looping, if any.</summary>
    public string? Music { get; private set; }

    public float Gain(AudioBus bus) => _gains.GetValueOrDefault(bus, 1);

    public void Play(AudioBus bus, AudioClip clip, float volume)
    {
        Played.Add((bus, clip.Name, volume * Gain(bus)));
        Music = bus == AudioBus.Music ? clip.Name : Music;
    }

    public void Stop(AudioBus bus) => Music = bus == AudioBus.Music ? null : Music;

    public void SetGain(AudioBus bus, float gain) => _gains[bus] = gain;
}
