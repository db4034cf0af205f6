namespace TrinketTrail.Tools.Content;

/// <summary>A pitch that starts on one step of a line and lasts for some steps.</summary>
public readonly record struct Note(int Pitch, int Step, int Steps)
{
    /// <summary>
    /// Reads a line such as "C5:2 F#5 r | Bb4": notes and rests, one step long unless a length follows. Bar lines are for the eye.
    /// </summary>
    public static IEnumerable<Note> Read(string line) => Read(line, name => Semitone(name[..^1]) + 12 * (name[^1] - '0' + 1));

    public static IEnumerable<Note> Read(string line, Func<string, int> pitchOf)
    {
        var step = 0;
        foreach (var word in line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
        {
            var steps = word is [_, var length] ? int.Parse(length) : 1;
            if (word[0] != "r")
            {
                yield return new Note(pitchOf(word[0]), step, steps);
            }

            step += steps;
        }
    }

    /// <summary>How far a note name such as "F#" or "Bb" lies above C.</summary>
    public static int Semitone(string name) => "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };
}

/// <summary>A phrase of a tune, with one chord ("F", "Dm") for each bar.</summary>
public sealed record Phrase(string Chords, string Melody);

/// <summary>A phrase as one instrument plays it, so many semitones from where it is written.</summary>
public sealed record Verse(Phrase Phrase, Instrument Lead, int Transpose = 0);

/// <summary>
/// What an accompanist plays in every bar. The pattern is a line whose notes count the chord's tones from 0, its root, which lies in the
/// octave from <paramref name="Pitch"/> up. A drummer has no chord, and counts semitones from that pitch.
/// </summary>
public sealed record Backing(Instrument Instrument, int Pitch, string Pattern, double Gain, bool IsDrummer = false);

/// <summary>A piece of music that loops. <paramref name="Swing"/> delays every other step by that share of a step.</summary>
public sealed record Tune(double StepSeconds, int StepsPerBar, double Swing, Verse[] Verses, Backing[] Band)
{
    private const double Loudness = 0.15;
    private const double Room = 0.55;
    private const double HeldShare = 0.92;

    public Recording Render()
    {
        var bars = Verses.Sum(verse => verse.Phrase.Chords.Split(' ').Length);
        var recording = new Recording(bars * StepsPerBar * StepSeconds, isLoop: true);
        var touch = new Dice(bars);
        var bar = 0;
        foreach (var (phrase, lead, transpose) in Verses)
        {
            Play(lead, Note.Read(phrase.Melody).Select(note => note with { Pitch = note.Pitch + transpose }), 1);
            foreach (var chord in phrase.Chords.Split(' '))
            {
                foreach (var player in Band)
                {
                    Play(player.Instrument, Note.Read(player.Pattern, tone => PitchOf(player, chord, int.Parse(tone))), player.Gain);
                }

                bar++;
            }
        }

        return recording.Master(Room, Loudness);

        void Play(Instrument instrument, IEnumerable<Note> notes, double gain)
        {
            foreach (var (pitch, step, steps) in notes)
            {
                // Players lean on the first beat, and strike no two notes quite alike.
                var strength = gain * (step % StepsPerBar == 0 ? 1 : 0.85) * touch.Between(0.9f, 1);
                var start = (bar * StepsPerBar + step + step % 2 * Swing) * StepSeconds;
                recording.Play(instrument, pitch, start, (steps * HeldShare - step % 2 * Swing) * StepSeconds, strength);
            }
        }
    }

    private static int PitchOf(Backing player, string chord, int tone)
    {
        if (player.IsDrummer)
        {
            return player.Pitch + tone;
        }

        var root = player.Pitch + (Note.Semitone(chord.TrimEnd('m')) + 12 - player.Pitch % 12) % 12;
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return root + triad[tone % 3] + 12 * (tone / 3);
    }
}
