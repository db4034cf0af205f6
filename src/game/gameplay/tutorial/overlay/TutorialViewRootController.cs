/*
 * Turns what a lesson asks for into changes on the overlay's nodes: activity, text, pivot,
 * position and canvas settings. Both bubbles pass through Show, which works out a height with the
 * canvas's camera, so that camera must be set before either is shown; the hand and the darkening
 * need none. Parts stay as they were last set, so a step hides what it no longer wants.
 */
using CodeBase.Valuables;

namespace CodeBase.Tutorial;

/// <summary>What a step can do with its overlay. Nothing fades: every task is complete when it is returned.</summary>
public interface ITutorialViewRootController
{
    void SetDarkenImmediately(bool withDarken);

    Task HideDarken();

    Task ShowDarken();

    /// <summary>Puts the bubble at the position's height: with a pivot of 0 its lower edge, with 1 its upper edge.</summary>
    Task ShowDescription(string text, Vector2 worldPosition, float pivotY);

    Task HideDescriptionReward();

    Task HideDescription();

    void Destroy();

    Task HideAll();

    /// <summary>Has another camera draw the overlay. World positions are from then on those that this camera sees.</summary>
    void SwitchCamera(Camera camera, SortingLayer sortingLayer, int order);

    /// <summary>At an angle of 0 the hand points straight up.</summary>
    Task ShowHandAt(Vector2 worldPosition, float angle, HandAnimation handAnimation);

    Task HideHand();

    /// <inheritdoc cref="ShowDescription"/>
    Task ShowDescriptionWithReward(string text, Vector2 worldPosition, float pivotY, AReward reward, bool withRewardName);
}

/// <inheritdoc cref="ITutorialViewRootController"/>
public sealed class TutorialViewRootController(TutorialViewRoot root) : ITutorialViewRootController
{
    /// <summary>
    /// Read anew at each use: a bubble shown after SwitchCamera is placed by the new camera, while
    /// one already showing keeps its position.
    /// </summary>
    private Camera Camera => root.Canvas.Camera ?? throw new InvalidOperationException("The overlay has no camera yet.");

    public void SetDarkenImmediately(bool withDarken) => root.Darken.Node.Active = withDarken;

    public Task HideDarken() => SetActive(root.Darken, false);

    public Task ShowDarken() => SetActive(root.Darken, true);

    public Task ShowDescription(string text, Vector2 worldPosition, float pivotY) =>
        Show(root.DescriptionView, text, worldPosition, pivotY);

    public Task HideDescriptionReward() => SetActive(root.DescriptionWithRewardView, false);

    public Task HideDescription() => SetActive(root.DescriptionView, false);

    public void Destroy() => root.Node.Destroy();

    public Task HideAll() => Task.WhenAll(HideDarken(), HideDescription(), HideHand(), HideDescriptionReward());

    public void SwitchCamera(Camera camera, SortingLayer sortingLayer, int order)
    {
        // A late call, after the overlay has been destroyed, does nothing.
        if (!root.IsDestroyed)
        {
            (root.Canvas.Camera, root.Canvas.SortingLayer, root.Canvas.SortingOrder) = (camera, sortingLayer, order);
        }
    }

    public Task ShowHandAt(Vector2 worldPosition, float angle, HandAnimation handAnimation)
    {
        var hand = root.TutorialHandView;
        (hand.Node.Position, hand.Node.LocalRotation, hand.Node.Active) = (worldPosition, angle, true);
        // Animate comes last because the motions start from the pose just set. A drag, for one,
        // reads the position as its middle: a hand placed at x = 3 moves from 2 to 4.
        hand.Animate(handAnimation);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Deactivating the hand also ends its endless motion, through TutorialHandView.OnDisable.
    /// </summary>
    public Task HideHand() => SetActive(root.TutorialHandView, false);

    public Task ShowDescriptionWithReward(string text, Vector2 worldPosition, float pivotY, AReward reward, bool withRewardName)
    {
        var card = root.DescriptionWithRewardView;
        card.AmountableRewardsView.Setup([reward], "x");
        // The same card serves each call, so the name's visibility is set both ways; otherwise a
        // name shown earlier would remain when the next caller wants none.
        card.TextRewardName.Node.Active = withRewardName;
        card.TextRewardName.Value = reward.GetRewardEnumType().ToString();
        return Show(card, text, worldPosition, pivotY);
    }

    private static Task SetActive(Component part, bool isActive)
    {
        part.Node.Active = isActive;
        return Task.CompletedTask;
    }

    private Task Show(DescriptionView bubble, string text, Vector2 worldPosition, float pivotY)
    {
        var rect = bubble.RectNode;
        rect.Pivot = new(0.5f, pivotY);
        // Only the height follows the world position. X keeps its present value, so the X that a
        // caller passes does not move the bubble sideways.
        rect.LocalPosition = rect.LocalPosition with { Y = PositionConverter.GetCanvasPosition(Camera, root.Canvas, worldPosition).Y };
        bubble.Text.Value = text;
        return SetActive(bubble, true);
    }
}
