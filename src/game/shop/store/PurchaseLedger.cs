using CodeBase.UserData;

namespace Services.IAP;

/// <summary>
/// Remembers the latest transactions that were credited, so that one which the store delivers again is not credited twice. They are
/// kept in the same file as the saved document: a transaction and its rewards reach the disk together or not at all.
/// </summary>
public sealed class PurchaseLedger(IDataContainersProvider document, Preferences preferences)
{
    private const string Key = "CreditedTransactions";
    private const char Separator = '\n';
    private const int Capacity = 32;

    private string[] Credited => preferences.GetString(Key).Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    public bool Contains(string transactionId) => Credited.Contains(transactionId);

    /// <summary>To be called once the rewards are in the saved models.</summary>
    public void Add(string transactionId)
    {
        document.OnDataChange();
        preferences.SetString(Key, string.Join(Separator, Credited.Append(transactionId).TakeLast(Capacity)));
    }

    /// <summary>Whether all that was added is on disk when this returns.</summary>
    public bool TryFlush() => preferences.Flush();
}
