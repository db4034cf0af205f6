/*
 * Turns a RIFF WAV into one array of 16-bit samples, either from bytes in memory or straight from
 * a file. Both ways walk the chunks from byte 12, take the first "fmt " and the first "data" chunk
 * in whichever order they come, and check the format before a clip is made. The two walks and the
 * two format checks are separate code, so a change to what is accepted has to be made in both.
 * Content that doesn't pass ends in the exception from NotPcm.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TrinketTrail.Engine;

/// <summary>A decoded sound: 16-bit samples, the channels interleaved.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate, int channels) : Asset(name)
{
    private const int RiffHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FormatChunkBytes = 16;
    private const int PcmFormat = 1;

    /// <summary>
    /// The array is kept as it was passed in, not copied. One second of stereo at 44100 Hz is 88200
    /// entries, left and right in turn.
    /// </summary>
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
            // The fields lie at bytes 0, 2, 4 and 14 of the chunk. All four must match, so 8-bit
            // samples or a rate of 0 are refused here.
            if ((encoding, channels, sampleRate, bits) is (PcmFormat, 1 or 2, > 0, 16))
            {
                // The cast drops an odd last byte: 5 bytes of data give 2 samples. ToArray makes
                // the clip independent of the caller's span.
                return new(name, MemoryMarshal.Cast<byte, short>(data).ToArray(), sampleRate, channels);
            }
        }

        throw NotPcm(name);
    }

    /// <summary>
    /// Decodes a WAV file as <see cref="FromWav(string, ReadOnlySpan{byte})"/> does, reading the samples straight into the clip's
    /// array: a piece of music is megabytes, and a copy of the whole file beside it would only add to the large objects that the
    /// collector counts towards a full collection.
    /// </summary>
    public static AudioClip FromWavFile(string name, string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        Span<byte> header = stackalloc byte[ChunkHeaderBytes];
        Span<byte> format = stackalloc byte[FormatChunkBytes];
        // A count of -1 means that the chunk hasn't been met, which sets it apart from one that is
        // there but empty. The offset is a long, so stepping past a chunk can't overflow.
        var (formatBytes, data, offset) = (-1, (Offset: 0L, Bytes: -1), (long)RiffHeaderBytes);
        var isRiff = RandomAccess.Read(file, header[..4], 0) == 4 && header[..4].SequenceEqual("RIFF"u8);
        while (isRiff && (formatBytes < 0 || data.Bytes < 0) && offset + ChunkHeaderBytes <= length
            && RandomAccess.Read(file, header, offset) == ChunkHeaderBytes)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var body = offset + ChunkHeaderBytes;
            // A size that is negative or runs past the end stops the walk, but what was found
            // before it still counts.
            if (size < 0 || size > length - body)
            {
                break;
            }

            if (header.StartsWith("fmt "u8) && formatBytes < 0)
            {
                // A chunk that is too short records its size without being read, so the check
                // after the loop turns it down. A short read fails there in the same way.
                formatBytes = size >= FormatChunkBytes ? RandomAccess.Read(file, format, body) : size;
            }
            else if (header.StartsWith("data"u8) && data.Bytes < 0)
            {
                data = (body, size);
            }

            // Chunks start at even offsets.
            offset = body + size + (size % 2);
        }

        return formatBytes >= FormatChunkBytes && data.Bytes >= sizeof(short)
            ? ReadSamples(name, format, file, data.Offset, data.Bytes)
            : throw NotPcm(name);
    }

    private static AudioClip ReadSamples(string name, ReadOnlySpan<byte> format, SafeFileHandle file, long offset, int bytes)
    {
        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if ((encoding, channels, sampleRate, bits) is not (PcmFormat, 1 or 2, > 0, 16))
        {
            throw NotPcm(name);
        }

        // The array isn't cleared first, which is sound only because the loop below either fills
        // every byte of it or throws.
        var samples = GC.AllocateUninitializedArray<short>(bytes / sizeof(short));
        var target = MemoryMarshal.AsBytes(samples.AsSpan());
        for (var read = 0; read < target.Length;)
        {
            // One read may return fewer bytes than asked for, so each continues where the last one
            // stopped. A count of 0 means the file has ended, and without the throw the loop would
            // never finish.
            var count = RandomAccess.Read(file, target[read..], offset + read);
            read += count > 0 ? count : throw NotPcm(name);
        }

        return new(name, samples, sampleRate, channels);
    }

    private static InvalidDataException NotPcm(string name) => new($"The sound \"{name}\" is not a whole 16-bit PCM WAV file.");

    /// <summary>The body of the first chunk with that id; empty when there is no whole one.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> wav, ReadOnlySpan<byte> id)
    {
        // Without the RIFF mark, or with fewer than 12 bytes, there is nothing to walk and the
        // result is empty.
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
