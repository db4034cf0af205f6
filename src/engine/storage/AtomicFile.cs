using System.Text;

namespace TrinketTrail.Engine;

/// <summary>Writes a file so that a crash or a full disk leaves either the old one or the new one, whole.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?)"/>
    public static void Write(string file, string text, string? backup = null) => Write(file, Encoding.UTF8.GetBytes(text), backup);

    /// <summary>Replaces <paramref name="file"/>; what it held becomes <paramref name="backup"/>, if that is given.</summary>
    public static void Write(string file, ReadOnlySpan<byte> bytes, string? backup = null)
    {
        var temporary = file + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (backup is not null && File.Exists(file))
            {
                File.Replace(temporary, file, backup);
            }
            else
            {
                File.Move(temporary, file, overwrite: true);
            }
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }
}
