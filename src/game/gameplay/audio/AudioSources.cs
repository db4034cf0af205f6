namespace CodeBase.Audio;

/// <summary>The channel of the music, and the music that was last asked for.</summary>
public sealed class AudioSourceAmbient(MusicChannel channel) : Component
{
    public MusicChannel Channel => channel;

    public string? LastPlayedAudioClipName { get; set; }
}

/// <summary>The channel of the short sounds.</summary>
public sealed class AudioSourceSound(SoundChannel channel) : Component
{
    public SoundChannel Channel => channel;
}

/// <summary>Puts the sources on objects that outlive the scenes.</summary>
public sealed class AudioSourceFactory(TrinketTrail.Engine.Audio audio, SceneManager scenes)
{
    private Node? _container;

    public AudioSourceAmbient CreateAmbient() => Place(new AudioSourceAmbient(audio.Music));

    public AudioSourceSound CreateSound() => Place(new AudioSourceSound(audio.Sounds));

    private T Place<T>(T source)
        where T : Component
    {
        if (_container is null)
        {
            scenes.Persistent.WithChildren(_container = new("AudioSources"));
        }

        _container.WithChildren(new Node(typeof(T).Name).With(source));
        return source;
    }
}
