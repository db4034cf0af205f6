namespace CodeBase.Valuables.DailyRewards;

/// <summary>Binds what the once-a-day buttons need.</summary>
public sealed class DailyRVRewardsInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfacesAndSelf<TimeLimitedViewControllerFactory>();
}
