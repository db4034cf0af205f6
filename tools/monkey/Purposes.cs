/*
 * Makes one purposeful move per call, judged afresh from what is on the screen, so callers repeat
 * a purpose until their time is up. Win is the base: it answers whatever lies over the game, deals
 * with some windows, enters an episode from the lobby, and leaves the rest to the bot. Clutter and
 * Shop fall back on it when their own move is not possible, and Hurry ends in Clutter. Random taps
 * on controls come from Mischief.
 */
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Lobby;
using CodeBase.UserData;
using CodeBase.Valuables;
using CodeBase.Windows;
using DravikUIManagement;
using Infrastructure;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>Moves that lead somewhere. Each takes at least a frame, and can be made whatever is on the screen.</summary>
internal sealed class Purposes(TestGame game, RandomSource random, Mischief mischief)
{
    /// <summary>
    /// Also serves as odds and as a bound for longer waits.
    /// </summary>
    private const int GlanceFrames = 8;
    private const int LastSeconds = 4;

    private readonly Bot _bot = new(game);

    private bool IsInLobby => game.IsReady && game.Scene == LobbySceneState.SceneName && game.TopWindow is null;

    private bool IsOnField =>
        game.IsReady && game.Scene == GameSceneState.SceneName && !game.Resolve<IGameplayPauseProvider>().IsPaused.CurrentValue;

    public void Win()
    {
        if (TryAnswer())
        {
            return;
        }

        // The win window is mostly left to the bot; one time in twelve a random control is tapped
        // instead.
        if (game.TopWindow is WindowOutOfSlots or WindowOutOfTime || (game.TopWindow is WindowEpisodeWin && random.OneIn(12)))
        {
            Glance();
        }
        else if (game.TopWindow is WindowNotEnoughLives && random.OneIn(GlanceFrames))
        {
            // The wait for a life is skipped; the date alone is changed, so this costs the run no time.
            game.SetFocus(false);
            game.Clock.UtcNow += TimeSpan.FromMinutes(random.Range(2, 12));
            game.SetFocus(true);
        }
        else if (IsInLobby)
        {
            EnterEpisode();
        }
        else
        {
            _bot.Move();
        }
    }

    /// <summary>Takes an item that matches nothing in the panel.</summary>
    public void Clutter()
    {
        // An ad or dialog over the field blocks the item, so it is left to Win, as is a field
        // without a stray item.
        if (IsOnField && !IsAsked() && _bot.StrayItem is { } stray)
        {
            _bot.Hand.Approach(stray);
        }
        else
        {
            Win();
        }
    }

    /// <summary>Plays on with only a few seconds left, so that time runs out in the middle of things.</summary>
    public void Hurry()
    {
        if (IsOnField && game.All<EpisodeTimerView>().FirstOrDefault() is { SecondsShown: > LastSeconds } timer)
        {
            // Adds a negative time: with 90 seconds shown and a draw of 3 it adds -87. At 4
            // seconds or fewer the timer is left alone, or it would be topped up and never run
            // out.
            game.Resolve<IEpisodeTimerController>().AddTime(random.Range(1, LastSeconds + 1) - timer.SecondsShown);
        }

        Clutter();
    }

    public void Shop()
    {
        if (TryAnswer())
        {
            return;
        }

        // A shop under some other window can't be used, so that window is dealt with first, by way
        // of OpenShop and Win.
        if (game.All<ShopBlocks>().LastOrDefault() is not { } shop || game.TopWindow is not (null or WindowShopScroll))
        {
            OpenShop();
        }
        else if (random.OneIn(2))
        {
            game.Wheel(game.Engine.Screen.Bounds.Center, random.Range(-8f, 8f));
            game.RunFrames(GlanceFrames);
        }
        else
        {
            mischief.TapControl(control => control.Node.IsAtOrBelow(shop.Node));
            game.RunFrames(random.Range(0, 2 * GlanceFrames));
        }
    }

    private void OpenShop()
    {
        if (IsInLobby || IsOnField)
        {
            // The shop is reached through the controls in the coin display.
            var coins = game.Resolve<IValuablesViewsProvider>().Coins.Node;
            mischief.TapControl(control => control.Node.IsAtOrBelow(coins));
        }
        else
        {
            Win();
        }
    }

    private void EnterEpisode()
    {
        // The last key is taken as the season to play; SavedGame likewise adds the season reached
        // after those played through.
        var season = game.Saved<GameProgressFacade>().EpisodesProgressClassicDictionary.Keys.Last();
        if (game.FindAll($"{season}/Play").FirstOrDefault() is not { } play)
        {
            // Without a Play button in the scene, another tab may have it. Toggles that are on are
            // passed over.
            mischief.TapControl(control => control is Toggle { IsOn: false });
        }
        else if (game.CanTap(play))
        {
            game.Tap(game.ScreenPointOf(play));
        }
        else
        {
            // Scrolls one step per call, with the sign set by the side of the centre on which the
            // button lies, until a later call can tap it.
            game.Wheel(game.Engine.Screen.Bounds.Center, game.ScreenPointOf(play).Y > game.Engine.Screen.Bounds.Center.Y ? 1 : -1);
        }
    }

    /// <summary>
    /// Looks among the persistent objects, so the answer does not depend on the current scene.
    /// </summary>
    private bool IsAsked() =>
        game.Engine.Scenes.Persistent.AllInChildren<Component>().Any(shown => shown is FullScreenAd or StoreDialog or WaitingScreen);

    /// <summary>Deals with what lies over the game: most videos are watched to their end, and most purchases are confirmed.</summary>
    private bool TryAnswer()
    {
        // The settings of a debug run come before lobby and game. Glance taps random controls
        // there, so they may be changed before they are applied.
        if (game.Scene is not (GameSceneState.SceneName or LobbySceneState.SceneName) && game.Shows("Apply and play"))
        {
            Glance();
        }
        else if (!IsAsked())
        {
            return false;
        }
        else if (game.FindAll("StoreDialog/Buy").FirstOrDefault() is { } buy && !random.OneIn(5))
        {
            game.Tap(game.ScreenPointOf(buy));
        }
        else if (game.Shows("RewardedAd"))
        {
            // Watches for one second per call; the next call finds the video still there or gone.
            game.RunFrames(HeadlessHost.FramesPerSecond);
        }
        else
        {
            Glance();
        }

        return true;
    }

    /// <summary>
    /// Waits 1 to 15 frames before the tap, so that windows are also hit while they are still
    /// opening.
    /// </summary>
    private void Glance()
    {
        game.RunFrames(random.Range(1, 2 * GlanceFrames));
        mischief.TapControl();
    }
}
