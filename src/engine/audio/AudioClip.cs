using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

/// <summary>A decoded sound: 16-bit samples, the channels interleaved.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate, int channels) : Asset(name)
{
    private const int RiffHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FormatChunkBytes = 16;
    private const int PcmFormat = 1;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    /// <summary>Decodes a WAV file of 16-bit PCM, mono or stereo; anything else throws.</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        var format = Chunk(wav, "fmt "u8);
        var data = Chunk(wav, "data"u8);
        if (format.Length >= FormatChunkBytes && data.Length >= sizeof(short))
        {
            var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
            var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
            var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
            var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
            if ((encoding, channels, sampleRate, bits) is (PcmFormat, 1 or 2, > 0, 16))
            {
                return new(name, MemoryMarshal.Cast<byte, short>(data).ToArray(), sampleRate, channels);
            }
        }

        throw new InvalidDataException($"The sound \"{name}\" is not a whole 16-bit PCM WAV file.");
    }

    /// <summary>The body of the first chunk with that id; empty when there is no whole one.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> wav, ReadOnlySpan<byte> id)
    {
        var rest = wav.Length >= RiffHeaderBytes && wav.StartsWith("RIFF"u8) ? wav[RiffHeaderBytes..] : [];
        while (rest.Length >= ChunkHeaderBytes)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            var body = rest[ChunkHeaderBytes..];
            if (size < 0 || size > body.Length)
            {
                break;
            }

            if (rest.StartsWith(id))
            {
                return body[..size];
            }

            // Chunks start at even offsets.
            rest = body[Math.Min(size + (size % 2), body.Length)..];
        }

        return [];
    }
}
