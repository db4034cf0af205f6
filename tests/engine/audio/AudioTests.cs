/*
 * Checks the audio channels against a recording device, and that unloading a clip silences the
 * music that plays it.
 */
namespace TrinketTrail.Tests.Engine;

public sealed class AudioTests
{
    [Fact]
    public void Muting_one_channel_spares_the_other_and_keeps_its_volume_for_later()
    {
        var device = new RecordingAudio();
        var audio = new Audio(device);

        audio.Music.Mute = true;
        audio.Music.Volume = 0.7f;
        audio.Music.Play(new("tune", [0], 22050, 1));
        audio.Sounds.PlayOneShot(new("tap", [0], 22050, 1), 0.5f);
        // The muted tune is still started, at gain 0, so that unmuting makes it heard at the 0.7
        // set meanwhile, without another Play.
        Assert.Equal([(AudioBus.Music, "tune", 0), (AudioBus.Sounds, "tap", 0.5f)], device.Played);

        audio.Music.Mute = false;
        Assert.Equal(("tune", 0.7f), (device.Music, device.Gain(AudioBus.Music)));
    }

    [Fact]
    public void Music_stops_when_its_clip_is_unloaded()
    {
        using var host = new HeadlessHost();
        var music = host.Engine.Catalogue.Load<AudioClip>("bg_music_pirate_island");
        // The load finishes in this frame; Result is read only after it.
        host.Step();
        host.Engine.Audio.Music.Play(music.Result);
        Assert.NotNull(host.Audio.Music);

        music.Release();

        Assert.Null(host.Audio.Music);
    }
}
