namespace CodeBase.Valuables;

/// <summary>Keeps a scene's counters connected to the player's coins and lives for as long as the scene lasts.</summary>
public sealed class ValuablesViewsBinder(IValuablesViewsProvider views, Context context) : IDisposable
{
    private readonly BoundView[] _views =
    [
        views.Coins.Bind(context.Instantiate<CurrencyAmountViewModelCoins>()),
        views.Lives.Bind(context.Instantiate<CurrencyAmountViewModelLives>()),
        views.LivesTimer.Bind(context.Instantiate<LivesTimerViewModel>()),
    ];

    public void Dispose() => Array.ForEach(_views, view => view.Dispose());
}
