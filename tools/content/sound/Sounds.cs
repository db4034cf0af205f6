/*
 * Lists the sounds to be made, each as a name with a function that renders it. Effects are written
 * as lines of notes, which Effect reads, plays into one recording and masters; music comes from
 * the tunes by season. Nothing is rendered until a sound's Render is called.
 */
using static TrinketTrail.Tools.Content.Instrument;

namespace TrinketTrail.Tools.Content;

/// <summary>A sound's name, which is also its address, and how to make it.</summary>
public sealed record Sound(string Name, Func<Recording> Render)
{
    public string Path => $"{Sounds.Folder}/{Name}.wav";
}

/// <summary>The game's effects, and the music of each season that has a tune.</summary>
public static class Sounds
{
    public const string Folder = "sounds";
    public const string MusicPrefix = "bg_music_";

    private const double EffectLoudness = 0.16;
    private const double EffectRoom = 0.3;

    /// <summary>
    /// The lines of an effect all start at zero and sound together, each with its own step in
    /// seconds. In "eventwin" the celesta rests 18 steps of 0.0625, or 1.125 seconds, and so enters
    /// with the horn's last C6, after 9 steps of 0.125.
    /// </summary>
    private static readonly Sound[] Effects =
    [
        Effect("tap", 0.2, new(Bubble, "E5", 0.06), new(WoodBlock, "E6", 0.03, Gain: 0.25)),
        Effect("right_tap", 0.5, new(Bubble, "G5 D6", 0.07), new(Marimba, "r D6:2", 0.07, Gain: 0.6)),
        Effect("wrong_tap", 0.45, new(Marimba, "Eb4 C4", 0.11), new(Drum, "r C3", 0.11, Gain: 0.3)),
        Effect("eventreward", 1.1, new(Celesta, "C6 E6 G6 C7:3", 0.07), new(Marimba, "C5 r G5", 0.07, Gain: 0.7)),
        Effect("reward", 0.8, new Line(Coin, "B5 E6 B5 E6 G#6 B6:3", 0.06)),
        Effect("no_bonus", 1.3, new(Horn, "G4 F4 Eb4 D4:3", 0.17), new(Bass, "C3:3 G2:3", 0.17, Gain: 0.6)),
        Effect(
            "eventwin",
            2.8,
            new(Horn, "G4 C5 E5 G5:2 E5 F5 A5 B5 C6:7", 0.125),
            new(Horn, "r:3 E5:2 C5 C5 F5 G5 E5:7", 0.125, Gain: 0.5),
            new(Bass, "C3:6 F2:2 G2 C3:7", 0.125, Gain: 0.7),
            new(Celesta, "r:18 C6 E6 G6 C7 E7 G7:6", 0.0625, Gain: 0.35)),
    ];

    /// <summary>
    /// Seasons without a tune are passed over without an error.
    /// </summary>
    public static IEnumerable<Sound> All(IEnumerable<string> seasons) => Effects.Concat(
        seasons.Where(Tunes.BySeason.ContainsKey).Select(season => new Sound(MusicPrefix + season, Tunes.BySeason[season].Render)));

    private static Sound Effect(string name, double seconds, params Line[] lines) => new(name, () =>
    {
        // Not being a loop, the recording cuts off whatever rings past its length, so the seconds
        // must leave room for the last notes.
        var recording = new Recording(seconds, isLoop: false);
        foreach (var line in lines)
        {
            foreach (var note in Note.Read(line.Notes))
            {
                recording.Play(line.Instrument, note.Pitch, note.Step * line.StepSeconds, note.Steps * line.StepSeconds, line.Gain);
            }
        }

        return recording.Master(EffectRoom, EffectLoudness);
    });

    private sealed record Line(Instrument Instrument, string Notes, double StepSeconds, double Gain = 1);
}
