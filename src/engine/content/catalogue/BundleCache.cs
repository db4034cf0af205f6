using System.IO.Compression;
using System.Security.Cryptography;

namespace TrinketTrail.Engine;

/// <summary>The downloaded bundles, each unpacked in a folder of its own that exists only once it is whole.</summary>
internal sealed class BundleCache(string dataFolder)
{
    private const int HashDigits = SHA256.HashSizeInBytes * 2;

    private readonly string _root = Path.Combine(dataFolder, "bundles");

    public bool Has(RemoteBundle bundle) => Directory.Exists(FolderOf(bundle));

    public string FolderOf(RemoteBundle bundle) => bundle.Name.AsSpan().ContainsAny('/', '\\') || !IsHash(bundle.Hash)
        ? throw new InvalidDataException($"The bundle \"{bundle.Name}\" needs a plain name and a SHA-256 hash.")
        : new RootedFolder(_root).FileAt($"{bundle.Name}-{bundle.Hash}");

    /// <summary>Checks the archive against the catalogue and unpacks it, in place of the bundle's earlier versions.</summary>
    public void Store(RemoteBundle bundle, byte[] archive)
    {
        if (archive.Length != bundle.Size || !SHA256.HashData(archive).SequenceEqual(Convert.FromHexString(bundle.Hash)))
        {
            throw new InvalidDataException("The download does not match the catalogue");
        }

        // An aborted download may still be unpacking when the next one gets here.
        lock (_root)
        {
            var folder = FolderOf(bundle);
            if (Directory.Exists(folder))
            {
                return;
            }

            var unpacking = Directory.CreateDirectory(folder + ".tmp").FullName;
            try
            {
                ZipFile.ExtractToDirectory(new MemoryStream(archive), unpacking, overwriteFiles: true);
                DeleteVersionsOf(bundle);
                Directory.Move(unpacking, folder);
            }
            catch
            {
                Directory.Delete(unpacking, recursive: true);
                throw;
            }
        }
    }

    private static bool IsHash(string text) => text.Length == HashDigits && text.All(char.IsAsciiHexDigit);

    private void DeleteVersionsOf(RemoteBundle bundle)
    {
        var prefix = bundle.Name + "-";
        foreach (var folder in new DirectoryInfo(_root).GetDirectories())
        {
            if (folder.Name.StartsWith(prefix, StringComparison.Ordinal) && IsHash(folder.Name[prefix.Length..]))
            {
                folder.Delete(recursive: true);
            }
        }
    }
}
