/*
 * Reads and writes one text and its backup, giving null for a file that is missing. Both writing
 * methods go through WriteFile, so the simulated full disk stops either before anything is
 * written. SetAside moves the file away, after which Read gives null until the next Write.
 */
namespace TrinketTrail.Desktop;

/// <summary>Keeps the key-value store as preferences.json in the data folder.</summary>
public sealed class PreferencesFile(string dataFolder, IClock clock) : IPreferenceStorage
{
    public const string FileName = "preferences.json";

    private readonly string _file = Path.Combine(dataFolder, FileName);

    /// <summary>While set, writes fail as they do on a full disk.</summary>
    public bool FailsWrites { get; set; }

    private string Backup => _file + ".bak";

    public string? Read() => ReadIfPresent(_file);

    public string? ReadBackup() => ReadIfPresent(Backup);

    public void Write(string text) => WriteFile(_file, text, Backup);

    public void SetAside() => File.Move(_file, CorruptCopy.UnusedFile(dataFolder, FileName, clock));

    /// <summary>
    /// No backup is asked for: the name is unused, so there is no earlier text to keep.
    /// </summary>
    public void KeepCorrupt(string name, string text) => WriteFile(CorruptCopy.UnusedFile(dataFolder, name, clock), text, backup: null);

    private static string? ReadIfPresent(string file) => File.Exists(file) ? File.ReadAllText(file) : null;

    private void WriteFile(string file, string text, string? backup)
    {
        if (FailsWrites)
        {
            throw new IOException("No space left on device.");
        }

        AtomicFile.Write(file, text, backup);
    }
}
