/*
 * Asks for the banner whenever a scene state reports that it is entered, and afterwards follows
 * the no-ads switch.
 */
using Infrastructure;
using Message;
using R3;

namespace CodeBase.Ads;

/// <summary>Shows the banner from the first scene on, and hides it only for no-ads.</summary>
public sealed class BannerShowHideService(IMessageBrokerService broker, IBannerService banner, INoAdsService noAds)
    : MessageReceiver<IStateEnteredMessage>(broker)
{
    private readonly SerialDisposable _pendingShow = new();

    public override void Initialize()
    {
        base.Initialize();
        CompositeDisposable.Add(_pendingShow);
        // The property hands over its current value on subscribing. Skip(1) drops it, so only real
        // changes act.
        CompositeDisposable.Add(noAds.IsNoAds.Skip(1).Subscribe(OnNoAdsChanged));
    }

    /// <summary>
    /// A new message replaces the wait of the one before. No-ads is checked when the wait ends, not
    /// when the message comes.
    /// </summary>
    protected override void OnReceive(IStateEnteredMessage msg) => _pendingShow.Disposable = banner.IsInitialized
        .Where(isInitialized => isInitialized)
        .Take(1)
        .Where(_ => !noAds.IsNoAds.CurrentValue)
        .Subscribe(_ => banner.Show());

    private void OnNoAdsChanged(bool isNoAds)
    {
        if (isNoAds)
        {
            banner.Hide();
        }
        else
        {
            banner.Show();
        }
    }
}
