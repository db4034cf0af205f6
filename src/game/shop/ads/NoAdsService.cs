using CodeBase.DebugMode;
using CodeBase.UserData;
using Dravik.Core;
using R3;

namespace CodeBase.Ads;

/// <summary>The switch that turns the banner and the interstitials off.</summary>
public interface INoAdsService : IInitializable<DebugSettingsAppliedInitializeState>
{
    ReadOnlyReactiveProperty<bool> IsNoAds { get; }

    void SetNoAds(bool value);
}

/// <summary>The switch is on when the saved one or the debug flag is.</summary>
public sealed class NoAdsService(IUserDataProvider<AdsUserModel> ads, ISaveTriggerProvider saveTrigger, IReadOnlyDebugSettings debug)
    : INoAdsService
{
    private readonly ReactiveProperty<bool> _isNoAds = new(ads.Data.NoAds);

    public ReadOnlyReactiveProperty<bool> IsNoAds => _isNoAds;

    public void Initialization() => Refresh();

    public void SetNoAds(bool value)
    {
        ads.Data.NoAds = value;
        Refresh();
        saveTrigger.RequestSave();
    }

    private void Refresh() => _isNoAds.Value = debug.NoAds || ads.Data.NoAds;
}
