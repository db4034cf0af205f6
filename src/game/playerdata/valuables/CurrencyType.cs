namespace CodeBase.Valuables;

public enum CurrencyType
{
    Coin = 0,
    Life = 1,
}
