/*
 * Checks the repository's sound files sample by sample, and the tunes' notation bar by bar.
 */
using System.Runtime.InteropServices;
using TrinketTrail.Tools.Content;

namespace TrinketTrail.Tests.Tools;

public class SoundTests
{
    private const int WavHeaderBytes = 44;

    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks()
    {
        var content = ContentFolder.OfRepository();
        Assert.All(Sounds.All(Tunes.BySeason.Keys), sound =>
        {
            var samples = MemoryMarshal.Cast<byte, short>(content.ReadBytes(sound.Path).AsSpan(WavHeaderBytes)).ToArray();
            Assert.InRange(samples.Max(sample => Math.Abs(sample / (double)short.MaxValue)), 0.3, 0.9);
            if (sound.Name.StartsWith(Sounds.MusicPrefix))
            {
                // Music is judged as a loop: the jump from its last sample to its first may be at
                // most twice the steepest step near its end. With a steepest step of 150, a jump
                // of 300 passes and 301 fails.
                var steepestBeforeSeam = Enumerable.Range(1, 200).Max(back => Math.Abs(samples[^back] - samples[^(back + 1)]));
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 2 * steepestBeforeSeam);
                Assert.True(samples.Length >= 30 * Recording.SampleRate);
            }
            else
            {
                Assert.Equal((0, 0), (samples[0], samples[^1]));
            }
        });
    }

    [Fact]
    public void Every_bar_of_a_melody_is_full()
    {
        foreach (var tune in Tunes.BySeason.Values)
        {
            // The added C4 starts where the bar's own notes end, so its step is the bar's length.
            // Comparing sequences also demands as many bars as chords.
            Assert.All(tune.Verses.Select(verse => verse.Phrase), phrase => Assert.Equal(
                phrase.Chords.Split(' ').Select(_ => tune.StepsPerBar),
                phrase.Melody.Split('|').Select(bar => Note.Read($"{bar} C4").Last().Step)));
        }
    }
}
