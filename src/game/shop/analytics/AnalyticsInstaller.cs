namespace CodeBase.Analytics;

/// <summary>Binds the observers, which listen from the start of the run, and their tracker.</summary>
public sealed class AnalyticsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<AnalyticsMissionsObserver>().NonLazy();
        binder.ByInterfaces<AnalyticsAdsObserver>().NonLazy();
        binder.ByInterfaces<AnalyticsEconomyObserver>().NonLazy();
        binder.ByInterfaces<AnalyticsBoostersObserver>().NonLazy();
        binder.BySelf<TekoEventsTracker>();
    }
}
