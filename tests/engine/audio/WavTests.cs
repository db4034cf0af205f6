/*
 * Builds small WAV files in memory and checks that AudioClip reads them alike from bytes and from
 * a file. Riff wraps the output of Chunk, and Format makes the body of a format chunk, so that
 * each case can leave out, reorder or damage one part. The first test compares the two readers
 * with each other only; the second pins the sample values themselves.
 */
using System.Buffers.Binary;
using System.Text;

namespace TrinketTrail.Tests.Engine;

public sealed class WavTests
{
    private static readonly byte[] Mono = Format(channels: 1, rate: 22050, bits: 16);
    private static readonly byte[] Stereo = Format(channels: 2, rate: 44100, bits: 16);
    /// <summary>
    /// Four little-endian 16-bit samples, with both extremes among them: 1, 32767, -32768 and -2.
    /// </summary>
    private static readonly byte[] Samples = [1, 0, 0xFF, 0x7F, 0, 0x80, 0xFE, 0xFF];

    /// <summary>
    /// The cut file loses its last two bytes while its headers still announce all eight bytes of
    /// samples. The RIFX case swaps only the first four bytes, so nothing but the signature is
    /// wrong.
    /// </summary>
    public static TheoryData<string, byte[]> Files => new()
    {
        { "mono", Riff(Chunk("fmt ", Mono), Chunk("data", Samples)) },
        { "stereo, with an odd chunk before the data and one after it", Riff(Chunk("fmt ", Stereo), Chunk("LIST", [1, 2, 3]), Chunk("data", Samples), Chunk("id3 ", [9])) },
        { "a longer format chunk", Riff(Chunk("fmt ", [.. Mono, 0, 0]), Chunk("data", Samples)) },
        { "eight-bit samples", Riff(Chunk("fmt ", Format(channels: 1, rate: 22050, bits: 8)), Chunk("data", Samples)) },
        { "no format before the data", Riff(Chunk("data", Samples), Chunk("fmt ", Mono)) },
        { "the data cut short", Riff(Chunk("fmt ", Mono), Chunk("data", Samples))[..^2] },
        { "no data", Riff(Chunk("fmt ", Mono)) },
        { "not a RIFF file", [.. "RIFX"u8, .. Riff(Chunk("fmt ", Mono), Chunk("data", Samples))[4..]] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_read_as_its_bytes_are_decoded(string description, byte[] wav)
    {
        using var folder = new TemporaryFolder();
        var path = folder["sound.wav"];
        File.WriteAllBytes(path, wav);

        var fromBytes = Decode(() => AudioClip.FromWav("sound", wav));
        var fromFile = Decode(() => AudioClip.FromWavFile("sound", path));

        Assert.True(fromBytes == fromFile, description);
    }

    [Fact]
    public void The_samples_are_read_whole_and_in_order()
    {
        using var folder = new TemporaryFolder();
        var path = folder["sound.wav"];
        File.WriteAllBytes(path, Riff(Chunk("fmt ", Stereo), Chunk("data", Samples)));

        var clip = AudioClip.FromWavFile("sound", path);

        Assert.Equal([1, short.MaxValue, short.MinValue, -2], clip.Samples);
        Assert.Equal((44100, 2), (clip.SampleRate, clip.Channels));
    }

    /// <summary>
    /// Turns either outcome into text, so that a refusal is compared by its message just as a clip
    /// is by its contents. An exception of another type gets through and fails the test.
    /// </summary>
    private static string Decode(Func<AudioClip> decode)
    {
        try
        {
            var clip = decode();
            return $"{clip.SampleRate} {clip.Channels} {string.Join(',', clip.Samples)}";
        }
        catch (InvalidDataException exception)
        {
            return exception.Message;
        }
    }

    private static byte[] Format(short channels, int rate, short bits)
    {
        // The 16 bytes of a PCM format chunk, format tag 1; the byte rate and block size at
        // offsets 8 to 13 stay zero.
        var format = new byte[16];
        BinaryPrimitives.WriteInt16LittleEndian(format, 1);
        BinaryPrimitives.WriteInt16LittleEndian(format.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(format.AsSpan(4), rate);
        BinaryPrimitives.WriteInt16LittleEndian(format.AsSpan(14), bits);
        return format;
    }

    private static byte[] Chunk(string id, byte[] body)
    {
        var size = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
        // A chunk of odd length is followed by a zero byte that its size doesn't count: three
        // bytes of body are announced as 3 but take up 4.
        return [.. Encoding.ASCII.GetBytes(id), .. size, .. body, .. body.Length % 2 == 1 ? [0] : Array.Empty<byte>()];
    }

    private static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(chunk => chunk).ToArray();
        var size = new byte[4];
        // The size leaves out the first eight bytes but counts the four of WAVE: chunks of 24 and
        // 16 bytes give 44 in a file of 52.
        BinaryPrimitives.WriteInt32LittleEndian(size, body.Length + 4);
        return [.. "RIFF"u8, .. size, .. "WAVE"u8, .. body];
    }
}
