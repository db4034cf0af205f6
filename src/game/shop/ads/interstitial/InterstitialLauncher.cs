namespace CodeBase.Ads;

public interface IInterstitialLauncher
{
    /// <summary>Under no-ads nothing happens and <paramref name="onAdClosed"/> never runs, so nobody may wait for it.</summary>
    void TryShow(Action? onAdClosed = null);
}

/// <summary>Shows an interstitial to a player who hasn't bought no-ads.</summary>
public sealed class InterstitialLauncher(IInterstitialAdService interstitial, INoAdsService noAds) : IInterstitialLauncher
{
    public void TryShow(Action? onAdClosed = null)
    {
        if (!noAds.IsNoAds.CurrentValue)
        {
            interstitial.Show(onAdClosed);
        }
    }
}
