namespace CodeBase.Valuables;

/// <summary>The kinds of currency. Their numbers are stored in saved documents and sheets.</summary>
public enum CurrencyType
{
    Coin = 0,
    Life = 1,
}
