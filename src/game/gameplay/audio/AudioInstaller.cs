/*
 * Registers the audio classes; the factory is also bound as itself because AudioService asks for
 * the concrete class.
 */
namespace CodeBase.Audio;

public sealed class AudioInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<AudioService>();
        binder.ByInterfaces<AudioSettings>();
        binder.ByInterfaces<AudioClipsProvider>();
        binder.ByInterfacesAndSelf<AudioSourceFactory>();
        binder.ByInterfacesAndSelf<MessageSoundBinder>();
    }
}
