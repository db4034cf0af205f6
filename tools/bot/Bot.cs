using System.Runtime.CompilerServices;
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.UserData;
using DravikUIManagement;
using Infrastructure;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>The bot has lost, is getting nowhere, or has seen an error in the log.</summary>
public sealed class BotException(string message) : Exception(message);

/// <summary>
/// Plays to win, with nothing but the pointer and the wheel. It reads the game's state to know where things are, and remembers
/// none of it, so it can take over at any moment and be interrupted after any move.
/// </summary>
public sealed class Bot(GameHost game)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public FieldHand Hand { get; } = new(game);

    public Pupil Pupil => field ??= new(game, Hand);

    /// <summary>The items that still lie on the field; none outside an episode.</summary>
    public IEnumerable<HiddenObjPresenter> ItemsOnField => game.Scene == GameSceneState.SceneName
        ? game.Resolve<IAllHiddenPresenters>().PresentersByModels.Values.Where(item => item.Model.State == HiddenState.OnField)
        : [];

    public bool HasWon => game.All<WindowEpisodeWin>().Any();

    /// <summary>The nearest item of a kind that the panel doesn't hold.</summary>
    public HiddenObjPresenter? StrayItem
    {
        get
        {
            var held = game.Resolve<IInventoryModelProvider>().Get().Items.Select(item => item.Id).ToList();
            return Nearest(ItemsOnField.Where(item => !held.Contains(item.Model.Id)));
        }
    }

    /// <summary>Makes one move, which takes at least a frame. From a win or the lobby it leads on into the next episode.</summary>
    /// <exception cref="BotException">The episode is lost.</exception>
    public void Move() => Move(() => Pupil.TryFollowLesson() || TryApproach(NextItem()));

    /// <summary>Plays until the win window opens. A win that is on view already doesn't count.</summary>
    public void WinEpisode()
    {
        PlayUntil(() => !HasWon);
        PlayUntil(() => HasWon);
    }

    /// <summary>Takes the item into the panel, and returns in the frame of the tap.</summary>
    public void Collect(HiddenObjPresenter item) =>
        Repeat(() => Move(() => TryApproach(item)), () => item.Model.State != HiddenState.OnField, $"{item.Model} to be found");

    /// <summary>Takes the nearest item of each of these ids in turn.</summary>
    public void Collect(params IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            Collect(Nearest(ItemsOnField.Where(item => item.Model.Id == id)) ?? throw new BotException($"No {id} is left on the field."));
        }
    }

    /// <summary>Takes one item of each kind until the panel is stuck, and waits for the window that says so.</summary>
    public void RunOutOfSlots()
    {
        while (!game.Resolve<IGameDeadlockProvider>().IsDeadlock(out _))
        {
            Collect(StrayItem ?? throw new BotException("The episode has too few kinds of item to fill the panel."));
        }

        game.RunUntil(() => game.TopWindow is WindowOutOfSlots);
    }

    /// <summary>Makes moves until <paramref name="condition"/> holds.</summary>
    /// <exception cref="BotException">The episode is lost, or nothing has been found for a minute.</exception>
    public void PlayUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "") =>
        Repeat(Move, condition, description);

    private void Repeat(Action move, Func<bool> condition, string description)
    {
        var clock = game.Engine.Ports.Clock;
        var (left, since) = (ItemsOnField.Count(), clock.Uptime);
        while (!condition())
        {
            move();
            if (ItemsOnField.Count() is var leftNow && leftNow != left)
            {
                (left, since) = (leftNow, clock.Uptime);
            }
            else if (clock.Uptime - since > Patience)
            {
                var place = game.TopWindow?.Node.Name ?? game.Scene;
                throw new BotException($"Stalled in {place} while waiting for {description}, with {left} items on the field.");
            }
        }
    }

    private void Move(Func<bool> tryMoveInEpisode)
    {
        if (game.All<FullScreenAd>().FirstOrDefault() is { } ad)
        {
            TapIfPossible(ad.Node.FindInChildren<Button>());
        }
        else if (!game.IsReady || game.Resolve<ITouchLocker>().IsLocked)
        {
            game.Step();
        }
        else if (game.TopWindow is { } window)
        {
            TapIfPossible(WayOn(window));
        }
        else if (game.Scene == LobbySceneState.SceneName)
        {
            game.Tap($"{game.Saved<GameProgressFacade>().EpisodesProgressClassicDictionary.Keys.Last()}/Play");
        }
        else if (!tryMoveInEpisode())
        {
            game.Step();
        }
    }

    private bool TryApproach(HiddenObjPresenter? item)
    {
        if (item is null || game.Resolve<IInventoryViewModelProvider>().GetViewModel().IsFilledMax())
        {
            return false;
        }

        Hand.Approach(item);
        return true;
    }

    private static Button? WayOn(BaseWindow window) => window switch
    {
        WindowOutOfSlots or WindowOutOfTime => throw new BotException($"Lost: {window.Node.Name} is open."),
        WindowEpisodeWin win => win.NextButton.Button,
        WindowModal message => message.View.AcceptButton.UIComponent,
        _ => window.CloseButton,
    };

    private void TapIfPossible(Button? button)
    {
        if (button is { IsActiveAndEnabled: true } && game.CanTap(button.Node))
        {
            game.Tap(game.ScreenPointOf(button.Node));
        }
        else
        {
            game.Step();
        }
    }

    /// <summary>Finishes the fullest run in the panel, goal or not, before it begins another.</summary>
    private HiddenObjPresenter? NextItem()
    {
        var onField = ItemsOnField.ToLookup(item => item.Model.Id);
        var begun = game.Resolve<IInventoryModelProvider>().Get().ItemsCountsByIDOrderedByDifficulty()
            .Where(run => run.Value % InventoryModel.MatchLength != 0 && onField.Contains(run.Key))
            .OrderByDescending(run => run.Value % InventoryModel.MatchLength)
            .Select(run => onField[run.Key])
            .FirstOrDefault();
        return Nearest(Pupil.ItemsToLearnFrom(ItemsOnField)) ?? Nearest(begun ?? ItemsOnField.Where(item => item.Model.IsGoal));
    }

    private HiddenObjPresenter? Nearest(IEnumerable<HiddenObjPresenter> items) => items.MinBy(item => Hand.OffsetOf(item).LengthSquared());
}
