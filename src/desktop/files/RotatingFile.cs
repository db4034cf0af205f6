using System.Text;

namespace TrinketTrail.Desktop;

/// <summary>A text file that is only added to. When full it becomes <c>name.1</c>, in place of the one before, and starts anew.</summary>
public sealed class RotatingFile(string path, long maxBytes = RotatingFile.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly Lock _writing = new();

    /// <summary>Adds a line, which is never split between files. Any thread may call it.</summary>
    /// <returns>Why it could not be written (a full disk), or null when it was.</returns>
    public Exception? TryAppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_writing)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > 0 and var length } && length + bytes.Length > maxBytes)
                {
                    File.Move(path, path + ".1", overwrite: true);
                }

                File.AppendAllBytes(path, bytes);
                return null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return exception;
            }
        }
    }
}
