namespace TrinketTrail.Tools.Content;

/// <summary>A mono sound that is being mixed. In a loop, whatever rings past the end goes on at the start, so there is no seam.</summary>
public sealed class Recording(double seconds, bool isLoop)
{
    public const int SampleRate = 22050;

    private const double HighestPeak = 0.85;
    private const double LoudnessWindowSeconds = 0.15;
    private const double FadeOutSeconds = 0.08;
    private const double EchoFeedback = 0.7;
    private const double EchoDamping = 0.35;

    /// <summary>Primes, so that the echoes never line up into a flutter.</summary>
    private static readonly int[] EchoDelaysInSamples = [661, 797, 919, 1049, 1201, 1373];

    private readonly double[] _samples = new double[(int)(seconds * SampleRate)];
    private readonly Dictionary<(Instrument, double, double), double[]> _notes = [];

    /// <summary>Mixes in a note; its pitch is in semitones, with middle C at 60.</summary>
    public void Play(Instrument instrument, double pitch, double start, double length, double gain = 1)
    {
        if (!_notes.TryGetValue((instrument, pitch, length), out var note))
        {
            _notes[(instrument, pitch, length)] = note = instrument.Render(pitch, length);
        }

        var first = (int)(start * SampleRate);
        for (var i = 0; i < note.Length && (isLoop || first + i < _samples.Length); i++)
        {
            _samples[(first + i) % _samples.Length] += note[i] * gain;
        }
    }

    /// <summary>Adds a small room, and scales the sound so that its loudest stretch has the given RMS level, short of clipping.</summary>
    public Recording Master(double room, double loudness)
    {
        AddEchoes(room);
        var fade = isLoop ? 0 : (int)(FadeOutSeconds * SampleRate);
        for (var i = 0; i < fade; i++)
        {
            _samples[^(i + 1)] *= (double)i / fade;
        }

        var window = (int)(LoudnessWindowSeconds * SampleRate);
        var loudest = Math.Sqrt(_samples.Chunk(window).Max(stretch => stretch.Sum(sample => sample * sample)) / window);
        var gain = Math.Min(loudness / loudest, HighestPeak / _samples.Max(Math.Abs));
        for (var i = 0; i < _samples.Length; i++)
        {
            _samples[i] *= gain;
        }

        return this;
    }

    /// <summary>As a 16-bit PCM WAV file.</summary>
    public byte[] ToWav()
    {
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        const int FormatBytes = 16, HeaderBytesAfterSize = 36;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + _samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(_samples.Length * BytesPerSample);
        foreach (var sample in _samples)
        {
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }

        return file.ToArray();
    }

    private void AddEchoes(double amount)
    {
        var dry = (double[])_samples.Clone();
        foreach (var delay in EchoDelaysInSamples)
        {
            var line = new double[delay];
            var damped = 0.0;

            // A loop runs through its last seconds first, unheard, so that it starts with their echoes.
            var leadIn = isLoop ? Math.Min(dry.Length, 3 * SampleRate) : 0;
            for (var i = -leadIn; i < dry.Length; i++)
            {
                ref var slot = ref line[(i + leadIn) % delay];
                damped += (slot - damped) * (1 - EchoDamping);
                slot = dry[i < 0 ? i + dry.Length : i] + damped * EchoFeedback;
                if (i >= 0)
                {
                    _samples[i] += damped * amount / EchoDelaysInSamples.Length;
                }
            }
        }
    }
}
