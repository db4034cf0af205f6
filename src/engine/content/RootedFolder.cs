namespace TrinketTrail.Engine;

/// <summary>A folder whose files are named by outside data, which must not lead out of it.</summary>
public sealed class RootedFolder(string path)
{
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;

    /// <summary>The full name of a file in the folder, whether or not it exists.</summary>
    /// <exception cref="InvalidDataException">The path leads elsewhere.</exception>
    public string FileAt(string relativePath)
    {
        // Both separators count on every system, so that the same content is refused everywhere.
        var file = Path.GetFullPath(relativePath.Replace('\\', '/'), _root);
        return !Path.IsPathRooted(relativePath) && file.StartsWith(_root, StringComparison.Ordinal)
            ? file
            : throw new InvalidDataException($"The path \"{relativePath}\" leaves its folder.");
    }
}
