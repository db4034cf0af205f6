using R3;

namespace CodeBase.Audio;

/// <summary>
/// The music ("ambient") and the short sounds. A clip that isn't loaded is silently not played. Once initialized it follows the
/// music's volume and the device's switches, until it is disposed.
/// </summary>
public interface IAudioService : IInitializable, IDisposable
{
    void PlayOneShot(string name, float volume);

    /// <summary>Plays from the start. While music plays or is switched off, the name is only remembered.</summary>
    void PlayAmbient(string name);

    void StopOneShot();

    void PlayLastAmbient();

    void PauseAmbient();

    void SetAmbientVolume(float volume);
}

/// <inheritdoc cref="IAudioService"/>
public sealed class AudioService(IAudioSettings settings, IAudioClipsProvider clips, AudioSourceFactory sources) : IAudioService
{
    private readonly AudioSourceAmbient _ambient = sources.CreateAmbient();
    private readonly AudioSourceSound _sound = sources.CreateSound();
    private readonly CompositeDisposable _subscriptions = [];

    public void Initialize()
    {
        _subscriptions.Add(settings.AmbientVolume.Subscribe(SetAmbientVolume));
        _subscriptions.Add(settings.IsAmbientOn.Subscribe(SetUpMusic));
        _subscriptions.Add(settings.IsSoundOn.Subscribe(isOn => _sound.Channel.Mute = !isOn));
    }

    public void PlayOneShot(string name, float volume)
    {
        if (settings.IsSoundOn.CurrentValue && clips.TryGetClipByName(name, out var clip))
        {
            _sound.Channel.PlayOneShot(clip, volume);
        }
    }

    public void PlayAmbient(string name)
    {
        _ambient.LastPlayedAudioClipName = name;
        if (settings.IsAmbientOn.CurrentValue && !_ambient.Channel.IsPlaying && clips.TryGetClipByName(name, out var clip))
        {
            _ambient.Channel.Play(clip);
        }
    }

    public void StopOneShot() => _sound.Channel.Stop();

    public void PlayLastAmbient()
    {
        if (_ambient.LastPlayedAudioClipName is { } name)
        {
            PlayAmbient(name);
        }
    }

    // Music always begins anew, so there is no place in it to keep.
    public void PauseAmbient() => _ambient.Channel.Stop();

    public void SetAmbientVolume(float volume) => _ambient.Channel.Volume = volume;

    public void Dispose() => _subscriptions.Dispose();

    private void SetUpMusic(bool isOn)
    {
        _ambient.Channel.Mute = !isOn;
        if (isOn)
        {
            PlayLastAmbient();
        }
        else
        {
            PauseAmbient();
        }
    }
}
