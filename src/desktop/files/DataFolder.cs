namespace TrinketTrail.Desktop;

/// <summary>The player's folder, held against other copies of the game until it is disposed or the process ends.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = "game.lock";

    /// <summary>What opening a locked file fails with on Linux, macOS and Windows.</summary>
    private static readonly int[] LockedErrors = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream heldLock) => (Path, _lock) = (path, heldLock);

    public string Path { get; }

    private static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TrinketTrail");

    /// <summary>Makes the folder if need be; without a path it is the user's own.</summary>
    /// <exception cref="StartupException">It can't be written, or another copy holds it.</exception>
    public static DataFolder Open(string? path)
    {
        path ??= DefaultPath;
        try
        {
            path = Directory.CreateDirectory(path).FullName;

            // The lock file may be left from an earlier run, and so doesn't prove that files can be made.
            File.Create(System.IO.Path.Combine(path, System.IO.Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            return new(path, File.Open(System.IO.Path.Combine(path, LockFile), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException exception) when (LockedErrors.Contains(exception.HResult))
        {
            throw new StartupException($"Another copy of {GameWindow.Title} is using the data folder '{path}'.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Can't write to the data folder '{path}': {exception.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();
}
