using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.UserData;
using CodeBase.Valuables;
using Dravik.Core;
using DravikUIManagement;
using Infrastructure;
using Infrastructure.Loader;

namespace TrinketTrail.Tools;

/// <summary>
/// What a player sees and does in the running game, on any host. An object is given by its name, or by a path such as
/// "harvest_farm/Play", in which each name lies somewhere below the one before.
/// </summary>
public static class Player
{
    private const double TapLimitSeconds = 10;

    extension(GameHost game)
    {
        public string Scene => game.Engine.Scenes.Active.Name;

        public int Coins => game.Saved<ValuableStorage<CurrencyType>>().GetAmount(CurrencyType.Coin);

        public int Lives => game.Saved<ValuableStorage<CurrencyType>>().GetAmount(CurrencyType.Life);

        /// <summary>
        /// Whether the lobby or an episode is on view, with no overlay over it and no switch under way, and has settled: it takes
        /// presses.
        /// </summary>
        public bool IsReady =>
            game.Engine.Scenes.Persistent.FindInChildren<LoaderView>() is null && !game.Engine.Input.IsSettling
            && (game.Resolve<IGameStateMachine>().CurrentState, game.Scene)
                is (LobbySceneState, LobbySceneState.SceneName) or (GameSceneState, GameSceneState.SceneName);

        public BaseWindow? TopWindow => game.Resolve<IWindowsService>().TopmostWindow();

        /// <summary>Every text on an active object.</summary>
        public IEnumerable<string> Texts => game.All<Text>().Select(text => text.Value);

        public int StockOf(BoosterType type) => game.Saved<ValuableStorage<BoosterType>>().GetAmount(type);

        /// <summary>A service of the active scene or of the project.</summary>
        public T Resolve<T>() => (game.Engine.Scenes.Active.Context ?? game.Engine.Project!).Resolve<T>();

        /// <summary>A live model of the player's saved data.</summary>
        public T Saved<T>() => game.Resolve<IUserDataProvider<T>>().Data;

        /// <summary>The components of a kind, such as a window's class, on active objects.</summary>
        public IEnumerable<T> All<T>() => game.Engine.Scenes.Root.AllInChildren<T>();

        public IEnumerable<Node> FindAll(string path) => path.Split('/').Aggregate<string, IEnumerable<Node>>(
            [game.Engine.Scenes.Root],
            (parents, name) => parents.SelectMany(parent => parent.SelfAndDescendants()).Where(node => node.Name == name).Distinct());

        public Node Find(string path) => game.FindAll(path).FirstOrDefault() ?? throw new InvalidOperationException($"No {path} is shown.");

        /// <summary>Whether such an object is active, covered or not.</summary>
        public bool Shows(string path) => game.FindAll(path).Any();

        /// <summary>The first text at or below an object.</summary>
        public string TextOf(string path) => game.Find(path).AllInChildren<Text>().First().Value;

        /// <summary>Where the middle of an object is drawn.</summary>
        public Vector2 ScreenPointOf(Node node)
        {
            var middle = node is RectNode rect ? rect.WorldRect.Center : node.Find<Visual>()?.Bounds.Center ?? node.Position;
            return node.FindInParents<Canvas>()?.WorldToScreen(middle) ?? game.Engine.Stage.MainCamera!.WorldToScreen(middle);
        }

        /// <summary>Whether a press on the middle of an object would reach it.</summary>
        public bool CanTap(Node node) =>
            game.ScreenPointOf(node) is var point && game.Engine.Screen.Bounds.Contains(point)
            && game.Engine.Stage.Raycast(point).FirstOrDefault() is { } hit && hit.IsAtOrBelow(node);

        private bool IsScrolledAway(Node node) =>
            node is RectNode rect && node.FindInParents<ScrollView>() is { } scroll
            && !InnerPart(scroll).Contains(rect.WorldRect.Center) && game.CanTap(scroll.Node);

        private void ScrollTowards(Node node)
        {
            var (middle, scroll) = (node.RectNode.WorldRect.Center, node.FindInParents<ScrollView>()!);
            var liesBefore = middle.Y > InnerPart(scroll).Max.Y || middle.X < InnerPart(scroll).Min.X;
            game.Wheel(game.ScreenPointOf(scroll.Node), liesBefore ? 1 : -1);
        }
    }

    extension<TGame>(TGame game)
        where TGame : GameHost
    {
        /// <summary>
        /// Clicks an object. Like a player, it first waits until nothing covers it and the screen has settled, and scrolls it into view.
        /// </summary>
        public TGame Tap(string path)
        {
            Node? target = null;
            game.RunUntil(IsInReach, TapLimitSeconds, $"{path} to be tappable");
            game.Tap(game.ScreenPointOf(target!));
            return game;

            bool IsInReach()
            {
                target = game.FindAll(path).FirstOrDefault(game.CanTap);
                if (target is null && game.FindAll(path).FirstOrDefault(game.IsScrolledAway) is { } hidden)
                {
                    game.ScrollTowards(hidden);
                }

                return target is not null && !game.Engine.Input.IsSettling;
            }
        }

        /// <summary>Skips the rest of the episode's time, and waits for the window that says so.</summary>
        public TGame RunOutOfTime()
        {
            game.Resolve<IEpisodeTimerController>().AddTime(float.NegativeInfinity);
            game.RunUntil(() => game.All<WindowOutOfTime>().Any());
            return game;
        }

        /// <summary>Runs frames until the boot or the switch of scene or episode is over.</summary>
        public TGame RunUntilReady()
        {
            game.RunUntil(() => game.IsReady);
            return game;
        }
    }

    extension(EpisodeTimerView timer)
    {
        public int SecondsShown => (int)TimeSpan.Parse($"0:{timer.TimerText.Value}").TotalSeconds;
    }

    /// <summary>On the very edge of a view, its neighbour may take the press.</summary>
    private static Rect InnerPart(ScrollView scroll) => Rect.FromCenter(scroll.Bounds.Center, scroll.Bounds.Size * 0.99f);
}
