using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace TrinketTrail.Desktop;

/// <summary>
/// The sound device. Each clip is queued whole on a stream of its own, and SDL mixes the streams on its own thread, so neither a
/// slow frame nor a garbage collection is heard.
/// </summary>
public sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    /// <summary>Past this many sounds at once, the oldest gives way.</summary>
    private const int MaxSounds = 16;

    private readonly SDL_AudioDeviceID _device;
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<AudioBus, float> _gains = [];

    private SdlAudio(SDL_AudioDeviceID device) => _device = device;

    /// <summary>How many clips are sounding.</summary>
    public int Playing => _voices.Count;

    /// <summary>Null where there is no device.</summary>
    public static SdlAudio? TryOpen()
    {
        QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        return device == 0 ? null : new(device);
    }

    public void Play(AudioBus bus, AudioClip clip, float volume)
    {
        if (_voices.Count(voice => voice.Bus == AudioBus.Sounds) >= MaxSounds)
        {
            End(_voices.FindIndex(voice => voice.Bus == AudioBus.Sounds));
        }

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        var stream = SDL_CreateAudioStream(&format, &format);
        if (stream is not null)
        {
            var voice = new Voice(stream, bus, clip, volume);
            voice.SetGain(_gains.GetValueOrDefault(bus, 1));
            SDL_BindAudioStream(_device, stream);
            voice.Queue();
            _voices.Add(voice);
        }
    }

    public void Stop(AudioBus bus)
    {
        while (_voices.FindIndex(voice => voice.Bus == bus) is >= 0 and var index)
        {
            End(index);
        }
    }

    public void SetGain(AudioBus bus, float gain)
    {
        _gains[bus] = gain;
        foreach (var voice in _voices.Where(voice => voice.Bus == bus))
        {
            voice.SetGain(gain);
        }
    }

    public void SetPaused(bool isPaused) => _ = isPaused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);

    /// <summary>Once a frame: keeps the music going, and lets go of sounds that have ended.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].Continue())
            {
                End(i);
            }
        }
    }

    public void Dispose()
    {
        Stop(AudioBus.Music);
        Stop(AudioBus.Sounds);
        SDL_CloseAudioDevice(_device);
    }

    /// <summary>Where there is no sound card, Linux's sound library would print a page of complaints.</summary>
    private static void QuietAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private void End(int index)
    {
        _voices[index].Dispose();
        _voices.RemoveAt(index);
    }

    private sealed class Voice(SDL_AudioStream* stream, AudioBus bus, AudioClip clip, float volume) : IDisposable
    {
        public AudioBus Bus => bus;

        private int ClipBytes => clip.Samples.Length * sizeof(short);

        public void SetGain(float gain) => SDL_SetAudioStreamGain(stream, volume * gain);

        public void Queue()
        {
            fixed (short* samples = clip.Samples)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, ClipBytes);
            }

            // Unflushed, the resampler holds the last samples back: that joins a loop without a click, but would cut a sound short.
            if (bus == AudioBus.Sounds)
            {
                SDL_FlushAudioStream(stream);
            }
        }

        /// <summary>False once it has ended.</summary>
        public bool Continue()
        {
            if (bus == AudioBus.Sounds)
            {
                return SDL_GetAudioStreamAvailable(stream) > 0;
            }

            if (SDL_GetAudioStreamQueued(stream) < ClipBytes / 2)
            {
                Queue();
            }

            return true;
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
