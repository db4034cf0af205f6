/*
 * Holds the tunes of three seasons as text notation, keyed by season id. Static initialization
 * calls one builder per season, and readers then share the finished Tune objects. A builder writes
 * two melodies as phrases, then lists the instruments that play them and the patterns that
 * accompany them. In every phrase, eight chords stand against eight bars, and the lengths in each
 * bar add up to the tune's StepsPerBar.
 */
using static TrinketTrail.Tools.Content.Instrument;

namespace TrinketTrail.Tools.Content;

/// <summary>The music of the seasons.</summary>
public static class Tunes
{
    /// <summary>
    /// Keys must match exactly, case included. The indexer throws for a season with no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Tune> BySeason = new Dictionary<string, Tune>
    {
        ["pirate_island"] = Jig(),
        ["harvest_farm"] = BarnDance(),
        ["frost_village"] = Waltz(),
    };

    private static Tune Jig()
    {
        // A bare note counts one step and ":2" counts two, so "D5:2 A4 D5 E5 F5" is 2 + 1 + 1 + 1
        // + 1 = 6, a full bar. The bar line that ends the first string keeps bars four and five
        // apart once the strings are joined.
        var sailing = new Phrase(
            "Dm Dm F C Dm Gm A Dm",
            "D5:2 A4 D5 E5 F5 | A5:3 F5:2 D5 | C5:2 F5 A5 G5 F5 | G5:3 E5:2 C5 |" +
            "D5:2 A4 D5 E5 F5 | Bb5:2 A5 G5:2 F5 | E5 F5 G5 E5:2 C#5 | D5:5 r");
        var landfall = new Phrase(
            "F C Bb F Gm Dm Bb A",
            "A5:2 C6 A5:2 F5 | G5:2 C6 G5:2 E5 | F5 G5 A5 Bb5:2 D6 | C6:3 A5:3 |" +
            "Bb5:2 G5 D5:2 G5 | A5:2 F5 D5:2 F5 | D5 F5 Bb5 A5 G5 F5 | E5:3 A4:2 r");
        // Two parts share each phrase, so a changed note changes both. A phrase lasts 8 * 6 * 0.22
        // = 10.56 seconds.
        return new Tune(
            StepSeconds: 0.22,
            StepsPerBar: 6,
            Swing: 0,
            [new(sailing, Marimba), new(sailing, Accordion, -12), new(landfall, Flute), new(landfall, Accordion, -12)],
            [
                new(Bass, 38, "0:3 2:3", 0.7),
                new(Guitar, 50, "r 1 1 r:2 1", 0.2),
                new(Guitar, 50, "r 2 2 r:2 2", 0.2),
                new(Guitar, 50, "r 3 3 r:2 3", 0.18),
                new(Drum, 43, "0:3 5:2 7", 0.3, IsDrummer: true),
                new(Shaker, 106, "0 r 0 0 r 0", 0.07, IsDrummer: true),
            ]);
    }

    private static Tune BarnDance()
    {
        var morning = new Phrase(
            "G C G D G C D G",
            "B4 D5 G5:2 G5 A5 B5:2 | C6:2 B5 A5 G5:2 E5:2 | D5 G5 B5 G5 D5:2 B4 D5 | A5:3 F#5 D5:3 r |" +
            "B4 D5 G5:2 G5 A5 B5:2 | E6:2 D6 C6 G5:2 E5:2 | F#5 A5 D6 C6 A5 G5 F#5 A5 | G5:6 r:2");
        var meadow = new Phrase(
            "Em C G D Em C Am D",
            "B5:3 A5 G5:2 E5:2 | G5:3 A5 G5:2 E5:2 | D5:2 G5 A5 B5:2 D6:2 | A5:6 r:2 |" +
            "B5:3 A5 G5:2 B5:2 | C6:3 B5 C6:2 G5:2 | A5 B5 C6:2 E5:2 G5:2 | F#5:2 A5:2 D5:3 r");
        // With eight steps to a bar, a phrase is 64 steps long: 16 seconds, leaving swing aside.
        return new Tune(
            StepSeconds: 0.25,
            StepsPerBar: 8,
            Swing: 0.22,
            [new(morning, Banjo, -12), new(morning, Flute), new(meadow, Accordion, -12)],
            [
                new(Bass, 36, "0:2 r:2 2:2 r:2", 0.75),
                new(Guitar, 52, "r:2 0 r:3 0", 0.2),
                new(Guitar, 52, "r:2 1 r:3 1 1", 0.2),
                new(Guitar, 52, "r:2 2 r:3 2 2", 0.2),
                new(Strings, 55, "1:8", 0.09),
                new(Strings, 55, "2:8", 0.09),
                new(WoodBlock, 76, "r:2 3 r:3 0", 0.16, IsDrummer: true),
                new(Shaker, 106, "0 0 r 0 0 0 r 0", 0.05, IsDrummer: true),
            ]);
    }

    private static Tune Waltz()
    {
        var snowfall = new Phrase(
            "F Am Bb F Gm Dm C F",
            "A5:2 C6:2 F6:2 | E6:3 D6 C6:2 | D6:2 Bb5 C6 D6:2 | C6:4 A5:2 |" +
            "Bb5:2 D6 C6 Bb5:2 | A5:2 F5:2 A5:2 | G5:2 C6 Bb5 A5 G5 | F5:5 r");
        var skating = new Phrase(
            "Dm Am Bb F Gm F Bb C",
            "D6:3 E6 F6:2 | E6:2 C6:2 A5:2 | Bb5:3 C6 D6:2 | C6:2 A5:2 F5:2 |" +
            "G5 A5 Bb5:2 D6:2 | C6:2 F6:2 C6:2 | D6 C6 Bb5 A5 G5 F5 | G5:4 E5:2");
        // Slower than the jig at the same six steps: a bar takes 1.56 seconds against 1.32.
        return new Tune(
            StepSeconds: 0.26,
            StepsPerBar: 6,
            Swing: 0,
            [new(snowfall, Celesta), new(snowfall, Flute, -12), new(skating, Celesta)],
            [
                new(Bass, 38, "0:5", 0.65),
                new(Harp, 50, "0 2 3 4 3 2", 0.3),
                new(Strings, 53, "1:6", 0.12),
                new(Strings, 53, "2:6", 0.12),
                new(SleighBells, 105, "r:2 0:2 0:2", 0.06, IsDrummer: true),
            ]);
    }
}
