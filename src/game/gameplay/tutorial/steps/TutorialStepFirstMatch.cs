/*
 * Finds the items with one fixed ID, raises them to the HUD layer and points a tapping hand at the
 * first still on the field. Each click hides the hand and either starts a new wait for the hint
 * or, once the clicks equal the lit items, completes the step.
 */
using CodeBase.GameCore;
using R3;

namespace CodeBase.Tutorial;

/// <summary>Lights three alike in the dark, and ends after as many taps on items.</summary>
public sealed class TutorialStepFirstMatch(
    ITutorialViewRootController overlay, TutorialConfig config, IAllHiddenPresenters items, Waits wait)
    : TutorialStep(overlay, config, wait)
{
    public const string ItemID = "p14-83";

    private const float HandAboveUnits = 0.5f;
    private const float HintAgainSeconds = 5;

    private List<HiddenObjPresenter> _lit = [];
    private IDisposable? _handTimer;
    private int _clickedItems;

    public override void Start()
    {
        Overlay.SetDarkenImmediately(true);
        _lit = [.. items.PresentersByModels.Values.Where(item => item.Model.Id == ItemID)];
        _lit.ForEach(item => item.View.Transform.Get<SortingGroup>().SortingLayer = SortingLayer.HUD);

        // Needs at least two matching items, since the second one anchors the text. An item
        // reaching from y = 2 to y = 4 puts the bubble's lower edge at 4 + 2 / 4 = 4.5.
        var second = _lit[1].View.BoxCollider2D.Bounds;
        Overlay.ShowDescription(Description, new(second.Center.X, second.Max.Y + second.Height / 4), pivotY: 0);
        items.Clicked.Subscribe(_ => OnClickItem()).AddTo(Scope);
        ShowHandAtFirstNotFoundItem();
    }

    private void OnClickItem()
    {
        Overlay.HideHand();
        // Dropping the old timer makes the hint wait its full time from the latest click.
        _handTimer?.Dispose();
        // With three lit items, clicks one and two restart the hint and the third completes.
        if (++_clickedItems >= _lit.Count)
        {
            Complete();
        }
        else
        {
            _handTimer = Scope.Wait.Timer(HintAgainSeconds).Subscribe(_ => ShowHandAtFirstNotFoundItem()).AddTo(Scope);
        }
    }

    private void ShowHandAtFirstNotFoundItem()
    {
        // When none of the lit items is on the field, no hand appears.
        if (_lit.Find(item => item.Model.State == HiddenState.OnField) is { } next)
        {
            Overlay.ShowHandAt(next.View.Transform.Position + Vector2.UnitY * HandAboveUnits, PointingUpLeft, HandAnimation.Tap);
        }
    }
}
