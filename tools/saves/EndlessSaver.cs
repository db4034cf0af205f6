using System.Security.Cryptography;
using System.Text;
using CodeBase.UserData;
using CodeBase.Valuables;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>
/// Earns a coin and saves, over and over, as the window does: through the save trigger, the key-value store and a worker thread.
/// It prints a line before and after each write, with the fingerprint of the document.
/// </summary>
public static class EndlessSaver
{
    public const string Writing = "writing ";
    public const string Written = "written ";

    public static string Fingerprint(string document) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(document)));

    public static void Run(string dataFolder)
    {
        using var folder = DataFolder.Open(dataFolder);
        using var host = new HeadlessHost(new()
        {
            DataFolder = folder.Path,
            Ports = ports => ports with { Workers = new ThreadWorkers(), Preferences = new AnnouncedStorage(ports.Preferences) },
        });
        host.Start(new UserDataInstaller());

        // The input ends with the parent, so that an interrupted check leaves no process behind.
        var orphaned = Task.Run(Console.In.Read);
        while (!orphaned.IsCompleted)
        {
            host.Saved<ValuableStorage<CurrencyType>>().ChangeAmount(CurrencyType.Coin, 1);
            host.Resolve<ISaveTriggerProvider>().RequestSave();
            host.RunFrames(3);
        }
    }

    private sealed class AnnouncedStorage(IPreferenceStorage storage) : IPreferenceStorage
    {
        public string? Read() => storage.Read();

        public string? ReadBackup() => storage.ReadBackup();

        public void SetAside() => storage.SetAside();

        public void KeepCorrupt(string name, string text) => storage.KeepCorrupt(name, text);

        public void Write(string text)
        {
            var fingerprint = Fingerprint((string)JObject.Parse(text)[PrefsDataSerializationService.PREFS_KEY]!);
            Console.WriteLine(Writing + fingerprint);
            storage.Write(text);
            Console.WriteLine(Written + fingerprint);
        }
    }
}
