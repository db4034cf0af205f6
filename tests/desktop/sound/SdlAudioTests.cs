/*
 * Plays silent clips on SDL's dummy device and follows the number still playing, to check that
 * sounds run out, that music repeats and that a bus can be stopped by itself.
 */
using TrinketTrail.Desktop;
using static SDL.SDL3;

namespace TrinketTrail.Tests.Desktop;

public sealed class SdlAudioTests
{
    private const int SampleRate = 22050;

    [Fact]
    public void Sounds_end_and_music_loops_until_it_is_stopped()
    {
        // SDL's own stand-in for a device, which consumes samples in real time.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var audio = Assert.IsType<SdlAudio>(SdlAudio.TryOpen());
        audio.Play(AudioBus.Music, Clip(seconds: 0.05), 1);
        audio.Play(AudioBus.Sounds, Clip(seconds: 0.1), 1);
        audio.Play(AudioBus.Sounds, Clip(seconds: 0.3), 1);
        Assert.Equal(3, audio.Playing);

        // The music clip is the shortest, so if it did not loop, the count would reach 0 and the
        // check after this would fail.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                audio.Update();
                return audio.Playing <= 1;
            },
            TimeSpan.FromSeconds(30)));

        audio.Stop(AudioBus.Sounds);
        Assert.Equal(1, audio.Playing);
        audio.Stop(AudioBus.Music);
        Assert.Equal(0, audio.Playing);
    }

    /// <summary>
    /// A fraction of a sample is cut off: 0.05 seconds gives 1102 samples, not 1102.5.
    /// </summary>
    private static AudioClip Clip(double seconds) => new("clip", new short[(int)(SampleRate * seconds)], SampleRate, channels: 1);
}
