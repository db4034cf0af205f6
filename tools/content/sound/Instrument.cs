namespace TrinketTrail.Tools.Content;

/// <summary>A sine at a multiple of the note's frequency, which dies away at <paramref name="Decay"/> per second.</summary>
public readonly record struct Overtone(double Ratio, double Gain, double Decay);

/// <summary>A voice made of overtones. Every note swells from silence and fades back to it, so none clicks.</summary>
public sealed record Instrument(params Overtone[] Overtones)
{
    private const double HighestHertz = 9000;
    private const double VibratoHertz = 5.2;

    public static readonly Instrument Marimba = new(new(1, 1, 6), new(4, 0.28, 22), new(9.8, 0.05, 50)) { Release = 0.3 };
    public static readonly Instrument Celesta =
        new(new(1, 1, 2.2), new(2, 0.22, 4), new(4.02, 0.12, 9), new(6.3, 0.04, 22)) { Release = 0.9 };
    public static readonly Instrument Coin = new(new(1, 1, 13), new(2.76, 0.25, 24), new(5.4, 0.08, 40)) { Release = 0.2 };
    public static readonly Instrument Guitar = Harmonics(3, 1.6, 1, 0.55, 0.32, 0.12, 0.1, 0.06, 0.03) with { Release = 0.15 };
    public static readonly Instrument Banjo = Harmonics(6, 1.5, 0.8, 0.7, 0.55, 0.4, 0.2, 0.16, 0.1, 0.06) with { Release = 0.2 };
    public static readonly Instrument Harp = Harmonics(2.4, 2.5, 1, 0.35, 0.14, 0.05) with { Release = 0.6 };
    public static readonly Instrument Bass = Harmonics(2.2, 2, 1, 0.6, 0.28, 0.1) with { Attack = 0.012 };
    public static readonly Instrument Flute = Harmonics(0.5, 0.2, 0.8, 0.16, 0.08, 0.02) with { Attack = 0.04, Vibrato = 0.004 };
    public static readonly Instrument Horn = Harmonics(0.8, 0.6, 0.7, 0.45, 0.28, 0.13, 0.06) with { Attack = 0.03, Release = 0.15 };
    public static readonly Instrument Strings =
        Harmonics(0.2, 0.1, 0.8, 0.3, 0.14, 0.06) with { Attack = 0.35, Release = 0.5, Vibrato = 0.002 };

    /// <summary>Two reeds, tuned a little apart.</summary>
    public static readonly Instrument Accordion = new(
        new(1, 0.55, 0.5), new(1.005, 0.22, 0.5), new(2, 0.24, 0.6), new(2.01, 0.1, 0.6),
        new(3, 0.2, 0.7), new(4, 0.07, 1), new(5, 0.05, 1))
    { Attack = 0.03 };

    public static readonly Instrument Drum = new(new(1, 1, 16), new(1.6, 0.25, 30)) { Swoop = 0.6 };
    public static readonly Instrument WoodBlock = new(new(1, 1, 45), new(2.4, 0.3, 80)) { Attack = 0.002 };
    public static readonly Instrument Bubble = new(new(1, 1, 18), new(2, 0.15, 30)) { Swoop = -0.4 };
    public static readonly Instrument Shaker = Rattle(overtones: 60, decay: 40) with { Attack = 0.012 };
    public static readonly Instrument SleighBells = Rattle(overtones: 14, decay: 12) with { Release = 0.25 };

    /// <summary>Seconds to full strength.</summary>
    public double Attack { get; init; } = 0.004;

    /// <summary>Seconds that a note rings on after its end.</summary>
    public double Release { get; init; } = 0.08;

    /// <summary>How far the pitch wavers, as a share of the frequency.</summary>
    public double Vibrato { get; init; }

    /// <summary>How far off its pitch a note starts, as a share of the frequency.</summary>
    public double Swoop { get; init; }

    public double[] Render(double pitch, double length)
    {
        var hertz = 440 * Math.Pow(2, (pitch - 69) / 12);
        var audible = Array.FindAll(Overtones, overtone => overtone.Ratio * hertz < HighestHertz);
        var samples = new double[(int)((length + Release) * Recording.SampleRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Recording.SampleRate;
            var bend = Swoop * Math.Exp(-35 * time) + Vibrato * Math.Min(1, 3 * time) * Math.Sin(Math.Tau * VibratoHertz * time);
            phase += Math.Tau * hertz * (1 + bend) / Recording.SampleRate;
            foreach (var (ratio, gain, decay) in audible)
            {
                samples[i] += gain * Math.Exp(-decay * time) * Math.Sin(phase * ratio);
            }

            samples[i] *= Smooth(time / Attack) * Smooth((length + Release - time) / Release);
        }

        return samples;
    }

    private static double Smooth(double share) => share >= 1 ? 1 : share * share * (3 - 2 * share);

    /// <summary>A string or a pipe, whose higher harmonics die sooner.</summary>
    private static Instrument Harmonics(double decay, double decayPerHarmonic, params double[] gains) =>
        new([.. gains.Select((gain, index) => new Overtone(index + 1, gain, decay + decayPerHarmonic * index))]);

    /// <summary>Unrelated overtones within an octave, which the ear takes for a hiss or a jingle.</summary>
    private static Instrument Rattle(int overtones, double decay)
    {
        var dice = new Dice(overtones);
        return new([.. Enumerable.Range(0, overtones).Select(_ => new Overtone(dice.Between(1, 2), 1 / Math.Sqrt(overtones), decay))]);
    }
}
