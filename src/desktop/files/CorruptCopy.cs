namespace TrinketTrail.Desktop;

/// <summary>Names the files in which unreadable data is kept for whoever may want to rescue it.</summary>
internal static class CorruptCopy
{
    /// <summary>A file <c>name.corrupt-TIME</c> that doesn't exist yet, so that no earlier copy is lost.</summary>
    public static string UnusedFile(string dataFolder, string name, IClock clock)
    {
        var stem = new RootedFolder(dataFolder).FileAt($"{name}.corrupt-{clock.UtcNow:yyyyMMdd-HHmmss}");
        var file = stem;
        for (var copy = 2; File.Exists(file); copy++)
        {
            file = $"{stem}-{copy}";
        }

        return file;
    }
}
