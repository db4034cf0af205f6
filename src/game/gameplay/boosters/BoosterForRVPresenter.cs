/*
 * Ties the offer's trigger to its view: IsShown drives a slide along X, and the seconds left fill
 * the timer's text. The purchase model is set up with a rewarded ad as the payment and Reward as
 * its outcome. Reward runs the compass and then tells the trigger, which hides the offer and
 * starts its rest.
 */
using CodeBase.Ads.Rewarded;
using CodeBase.PurchaseViewModelManagement;
using CodeBase.Valuables;
using R3;

namespace CodeBase.GameCore;

/// <summary>Slides the free compass's offer in and out, and runs the compass after the video, past the stock.</summary>
public sealed class BoosterForRVPresenter(
    IBoosterForRVTrigger trigger,
    BoosterForRVView view,
    PurchaseViewModel offer,
    IBoosterBehavioursFactory behaviours) : IInitializable
{
    private const float SlideSeconds = 0.2f;

    private bool _isShown;
    private Tween? _slide;

    private float X
    {
        get => view.RectNode.AnchoredPosition.X;
        set => view.RectNode.AnchoredPosition = view.RectNode.AnchoredPosition with { X = value };
    }

    public void Initialize()
    {
        var subscriptions = view.ButtonView.Disposable;
        new PurchaseModel(PurchasePayment.CreateForAd(RewardedAdContext.power_up), PurchaseReward.Create(Reward))
            .BindAll(offer.AddTo(subscriptions), view.ButtonView);
        trigger.IsShown.Subscribe(SetVisible).AddTo(subscriptions);
        trigger.LeftVisibilityTime
            .Subscribe(seconds => view.Timer.SetText(TimeSpan.FromSeconds(seconds).ToMinutesAndSeconds())).AddTo(subscriptions);
    }

    public void KillSlide() => _slide?.Kill();

    private void SetVisible(bool isVisible)
    {
        // The hidden place is one view width from the shown one: at width 200, X goes from 200 to
        // 0 to show.
        var hiddenX = view.RectNode.Width;
        KillSlide();
        // Jumps to the end of the slide that was cut short, so the new one covers the full way. A
        // first value of false just puts the view in its hidden place.
        X = _isShown ? 0 : hiddenX;
        if (isVisible != _isShown)
        {
            _slide = view.Wait.Tween(() => X, x => X = x, isVisible ? 0 : hiddenX, SlideSeconds);
        }

        _isShown = isVisible;
    }

    private void Reward()
    {
        // The compass is not awaited, so the offer can hide while it still runs.
        behaviours.Create(BoosterType.Compass).Execute().Forget();
        trigger.OnApplied();
    }
}
