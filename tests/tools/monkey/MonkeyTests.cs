/*
 * Tests the monkey and its inspector from both sides: random play must get through without a
 * complaint, and a game broken on purpose must draw the right one. The second test plays to a
 * sound state, commits one fault and lets the game run on until the inspector throws.
 */
using CodeBase.GameCore;
using CodeBase.Valuables;
using DravikUIManagement;
using Infrastructure.Loader;
using TrinketTrail.Tests.Gameplay;

namespace TrinketTrail.Tests.Tools;

public sealed class MonkeyTests
{
    // A returning player, a new one, and one in debug mode.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void A_short_run_breaks_no_invariant(int seed)
    {
        var tally = new Tally();

        Monkey.Play(seed, TimeSpan.FromMinutes(4), tally);

        // Guards against a run that breaks nothing because it hardly played.
        Assert.True(tally["items found"] > 20, tally.ToString());
    }

    [Theory]
    [InlineData("coins from nowhere", "the player has 101, and should have 100")]
    [InlineData("a hidden item", "its view is hidden")]
    [InlineData("a displaced icon", "off its middle")]
    [InlineData("a wrong goal count", "shows 99")]
    [InlineData("a stray darkening", "windows and darkenings don't pair up")]
    [InlineData("a lasting overlay", "no scene is ready")]
    [InlineData("a lasting touch lock", "touch is locked")]
    public void The_inspector_notices_a_broken_game(string fault, string complaint)
    {
        using var game = new TestGame(new() { Episode = 6 });
        var inspector = new Inspector(game, new());
        game.Start();
        inspector.WatchLaunch();
        // Waits for an item in the panel, as the displaced icon needs one to move.
        new Bot(game).PlayUntil(() => game.Scene == "Game" && game.IsReady && game.Panel.Items.Any());
        // The game runs intact first; a complaint at this point fails the test, since it comes
        // outside Assert.Throws.
        game.RunSeconds(2);

        // The switch only picks the fault; it is committed below. The last arm stands for the
        // touch lock.
        Action commit = fault switch
        {
            "coins from nowhere" => () => game.Saved<ValuableStorage<CurrencyType>>().ChangeAmount(CurrencyType.Coin, 1),
            "a hidden item" => () => new Bot(game).ItemsOnField.First().SetActive(false),
            "a displaced icon" => () => game.PanelIcons[0].Node.LocalPosition = new(30, 0),
            "a wrong goal count" => () => game.All<GoalView>().First().TextAmount.Value = "99",
            "a stray darkening" => () => new RectNode().With(new Box(), new Darken()).SetParent(game.Engine.Scenes.Persistent),
            "a lasting overlay" => game.Resolve<ILoaderOverlayService>().Show,
            _ => game.Resolve<ITouchLocker>().Lock,
        };
        commit();

        Assert.Contains(complaint, Assert.Throws<InvariantException>(() => game.RunSeconds(10)).Message);
    }
}
