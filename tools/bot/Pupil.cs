using CodeBase.GameCore;
using CodeBase.Tutorial;

namespace TrinketTrail.Tools;

/// <summary>The part of the bot that does as the tutorial says.</summary>
public sealed class Pupil(GameHost game, FieldHand hand)
{
    private const double ReadingSeconds = 0.5;
    private const float SwipePixels = 80;

    /// <summary>The step whose bubble is on the screen.</summary>
    public TutorialConfig? Lesson => game.All<DescriptionView>().Any() ? Tutorial.Current : null;

    private TutorialLauncher Tutorial => game.Resolve<TutorialLauncher>();

    /// <summary>Makes the move that the lesson asks for. False when there is no lesson, or when that move is to find an item.</summary>
    public bool TryFollowLesson()
    {
        if (Lesson is not { TutorialType: not TutorialType.FirstMatch } lesson)
        {
            return TryWaitForLesson();
        }

        game.RunSeconds(ReadingSeconds);
        var middle = hand.FieldArea.Center;
        switch (lesson)
        {
            case { TutorialType: TutorialType.Swipe }:
                game.Drag(middle, middle + Vector2.UnitX * SwipePixels);
                break;
            case { TutorialType: TutorialType.Zoom }:
                game.Wheel(middle, notches: 1);
                break;
            case TutorialBoostersConfig { TutorialType: TutorialType.BoosterUse } use:
                // The lifted button takes no press, but the tap on it ends the lesson.
                game.Tap(game.ScreenPointOf(game.Find($"Boosters/{use.BoosterType}")));
                break;
            default:
                // On the HUD the tap finds no item by chance.
                game.Tap(game.ScreenPointOf(game.Resolve<IMatchingSlotsProvider>().SlotsRects[0]));
                break;
        }

        return true;
    }

    /// <summary>The items that lead through or to a lesson: the lit ones, or those that crowd the panel until its warning comes.</summary>
    public IEnumerable<HiddenObjPresenter> ItemsToLearnFrom(IEnumerable<HiddenObjPresenter> onField)
    {
        if (Lesson is { TutorialType: TutorialType.FirstMatch })
        {
            return onField.Where(item => item.Model.Id == TutorialStepFirstMatch.ItemID);
        }

        var panel = game.Resolve<IInventoryModelProvider>().Get();
        if (Tutorial.UnseenWarning is null || panel.EmptyIndexesCount <= TutorialLauncher.FreeSlotsAtWarning)
        {
            return [];
        }

        // Pairs, so that each of the next finds makes room again.
        var held = panel.ItemsCountsByIDOrderedByDifficulty();
        return onField.Where(item => item.Model.IsGoal).GroupBy(item => held.GetValueOrDefault(item.Model.Id))
            .Where(alike => alike.Key < InventoryModel.MatchLength - 1).MaxBy(alike => alike.Key)?.AsEnumerable() ?? [];
    }

    /// <summary>A bot that played on could win before the swipe lesson, or tap away the one after a booster's unlocking.</summary>
    private bool TryWaitForLesson()
    {
        var isComing = Tutorial.Current switch
        {
            { TutorialType: TutorialType.Swipe } => true,
            TutorialBoostersConfig step => !game.Shows($"Boosters/{step.BoosterType}/Lock"),
            _ => false,
        };
        if (isComing)
        {
            game.Step();
        }

        return isComing;
    }
}
