/*
 * Wraps the engine's music and sound channels in components, each on its own node named after the
 * component's type.
 */
namespace CodeBase.Audio;

/// <summary>Puts the sources on objects that outlive the scenes.</summary>
public sealed class AudioSourceFactory(TrinketTrail.Engine.Audio audio, SceneManager scenes)
{
    private Node? _container;

    public AudioSourceAmbient CreateAmbient() => Place(new AudioSourceAmbient(audio.Music));

    public AudioSourceSound CreateSound() => Place(new AudioSourceSound(audio.Sounds));

    private T Place<T>(T source)
        where T : Component
    {
        // The container is made with the first source and reused, so later sources join the same
        // node.
        if (_container is null)
        {
            scenes.Persistent.WithChildren(_container = new("AudioSources"));
        }

        _container.WithChildren(new Node(typeof(T).Name).With(source));
        return source;
    }
}
