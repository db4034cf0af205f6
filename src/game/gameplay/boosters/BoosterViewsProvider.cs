/*
 * Wraps the list of buttons given at construction, so that services can get at them by injection.
 */
namespace CodeBase.GameCore;

public interface IBoosterViewsProvider
{
    IReadOnlyList<BoosterView> BoosterViews { get; }
}

/// <summary>Hands out the scene's booster buttons.</summary>
public sealed class BoosterViewsProvider(IReadOnlyList<BoosterView> views) : IBoosterViewsProvider
{
    public IReadOnlyList<BoosterView> BoosterViews => views;
}
