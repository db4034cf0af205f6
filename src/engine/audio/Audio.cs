namespace TrinketTrail.Engine;

public enum AudioBus
{
    /// <summary>Loops its clip.</summary>
    Music,

    /// <summary>Plays each clip once, on top of those that still sound.</summary>
    Sounds,
}

/// <summary>The sound device.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip from its beginning, at <paramref name="volume"/> times the gain of its bus.</summary>
    void Play(AudioBus bus, AudioClip clip, float volume);

    void Stop(AudioBus bus);

    /// <summary>Applies to what is playing too. A bus starts at 1.</summary>
    void SetGain(AudioBus bus, float gain);
}

/// <summary>The two audio channels. Without a sound device they work all the same, in silence.</summary>
public sealed class Audio(IAudioOutput? output)
{
    public MusicChannel Music { get; } = new(output);

    public SoundChannel Sounds { get; } = new(output);
}

/// <summary>What both channels have: a volume and a mute switch.</summary>
public abstract class AudioChannel(IAudioOutput? output, AudioBus bus)
{
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplyGain();
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyGain();
        }
    }

    public virtual void Stop() => output?.Stop(bus);

    protected void Start(AudioClip clip, float volume) => output?.Play(bus, clip, volume);

    private void ApplyGain() => output?.SetGain(bus, Mute ? 0 : Volume);
}

/// <summary>Loops one clip at a time.</summary>
public sealed class MusicChannel(IAudioOutput? output) : AudioChannel(output, AudioBus.Music)
{
    /// <summary>What is playing, if anything.</summary>
    public AudioClip? Clip { get; private set; }

    public bool IsPlaying => Clip is not null;

    /// <summary>Plays <paramref name="clip"/> from its start, in place of what was playing.</summary>
    public void Play(AudioClip clip)
    {
        Stop();
        Clip = clip;
        Start(clip, 1);
    }

    public override void Stop()
    {
        Clip = null;
        base.Stop();
    }
}

/// <summary>Plays short sounds, any number at once.</summary>
public sealed class SoundChannel(IAudioOutput? output) : AudioChannel(output, AudioBus.Sounds)
{
    public void PlayOneShot(AudioClip clip, float volume = 1) => Start(clip, volume);
}
