using Newtonsoft.Json;

namespace TrinketTrail.Desktop;

/// <summary>A purchase as the test store keeps it.</summary>
[JsonObject(ItemRequired = Required.Always)]
public sealed record StoreTransaction(string Id, string ProductId, DateTime Time);

/// <summary>The player's account with the test store: what is owned for good, and what the game has yet to complete.</summary>
[JsonObject(ItemRequired = Required.Always)]
public sealed record StoreAccount(int PurchaseCount, IReadOnlyList<StoreTransaction> Receipts, IReadOnlyList<StoreTransaction> Unfinished)
{
    public static StoreAccount Empty => new(0, [], []);
}

/// <summary>Keeps the account as <c>purchases.json</c> in the data folder.</summary>
public sealed class PurchasesFile(string dataFolder, IClock clock, Log log)
{
    public const string FileName = "purchases.json";

    private readonly string _file = Path.Combine(dataFolder, FileName);

    /// <summary>While set, writes fail as they do on a full disk.</summary>
    public bool FailsWrites { get; set; }

    /// <summary>Null when the file can't be reached. One that makes no sense is set aside, and the account starts anew.</summary>
    public StoreAccount? TryRead()
    {
        StoreAccount? account = null;
        Attempt("read", () => account = File.Exists(_file) ? Parse(File.ReadAllText(_file)) ?? SetAside() : StoreAccount.Empty);
        return account;
    }

    public bool TryWrite(StoreAccount account) => Attempt("written", () =>
    {
        if (FailsWrites)
        {
            throw new IOException("No space left on device.");
        }

        AtomicFile.Write(_file, ServiceJson.Indented(account));
    });

    private static StoreAccount? Parse(string text)
    {
        try
        {
            var account = JsonConvert.DeserializeObject<StoreAccount>(text, ServiceJson.Settings);
            return account?.Receipts.Concat(account.Unfinished).All(transaction => transaction is not null) == true ? account : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private StoreAccount SetAside()
    {
        var copy = CorruptCopy.UnusedFile(dataFolder, FileName, clock);
        File.Move(_file, copy);
        log.Warning($"{FileName} can't be understood, and is kept as {Path.GetFileName(copy)}.");
        return StoreAccount.Empty;
    }

    private bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be {what}: {exception.Message}");
            return false;
        }
    }
}
