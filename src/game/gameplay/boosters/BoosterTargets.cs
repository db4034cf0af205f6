namespace CodeBase.GameCore;

public static class BoosterTargets
{
    /// <summary>The goal items that are still to be found, in the episode's order.</summary>
    public static IEnumerable<HiddenObjPresenter> GoalsOnField(this IAllHiddenPresenters items) =>
        items.PresentersByModels.Values.Where(item => item.Model is { IsGoal: true, State: HiddenState.OnField });
}
