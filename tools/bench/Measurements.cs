using System.Diagnostics;
using CodeBase.CameraControl;
using CodeBase.GameCore;
using Infrastructure;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools.Bench;

/// <summary>The ways in which the game is played to be measured. An error in its log spoils the measurement, and throws.</summary>
internal static class Measurements
{
    public const int IdleFrames = 600;
    public const int EarlyEpisodes = 10;
    public const int LateEpisodes = 60;

    private const int SweepFrames = 100;
    private const float ItemUnits = 1.28f;
    private const double SettleSeconds = 3;

    /// <summary>
    /// The lobby is looked at once the pages that the episode left have been given up: a page is kept a few seconds after it
    /// empties, and one that a raster was lately turned away into up to ten seconds, while the others are busy.
    /// </summary>
    private const double LobbySettleSeconds = 11;
    private const double LobbySeconds = 10;

    /// <summary>Starts as the executable does, in real time, and stops once the first frame that takes a tap is on the screen.</summary>
    public static Readings Start(string dataFolder)
    {
        Readings readings = new();
        Desktop.CommandLine.Run(["--data-dir", dataFolder], options =>
        {
            using var game = new WindowHost(options);
            game.Game.IsFrameRateCapped = false;
            game.Game.StartGame();
            game.RunUntil(() => game.IsPlayable);
            game.Game.Window.Show();
            readings = Checked(game, new() { PlayableAt = Stopwatch.GetTimestamp() });
            return 0;
        });
        return readings;
    }

    /// <summary>
    /// Waits in the lobby as a player would, in real time and with the frame cap on, and measures the process's share of a core.
    /// </summary>
    public static Readings Lobby(string dataFolder)
    {
        using var game = new WindowHost(new() { DataFolder = dataFolder });
        game.Game.StartGame();
        game.RunUntil(() => game.IsReady && game.Scene == LobbySceneState.SceneName);
        game.RunSeconds(SettleSeconds);
        using var process = Process.GetCurrentProcess();
        var (wall, cpu) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        game.RunSeconds(LobbySeconds);
        process.Refresh();
        var share = (process.TotalProcessorTime - cpu) / wall.Elapsed;
        return Checked(game, new() { IdleCpu = share });
    }

    /// <summary>
    /// Zooms out and drags from one end of the field to the other and back, with every item <paramref name="copies"/> times.
    /// </summary>
    public static Readings Drag(string dataFolder, SeasonEpisode episode, int copies)
    {
        using var game = Open(dataFolder, episode, copies);
        var sweeps = copies == 1 ? 4 : 2;
        var (area, zoom) = (new FieldHand(game).FieldArea, game.Resolve<ICameraZoom>());
        var camera = game.Engine.Stage.MainCamera!;
        game.Wheel(area.Center, notches: -20);
        game.RunUntil(() => zoom.MaxCameraSize - zoom.CurrentOrthographicSize < 0.001f);

        // The field moves further than the pointer, which may leave the window meanwhile.
        var pixelsPerUnit = game.Engine.Screen.Width / camera.View.Width;
        var reach = (EpisodeStaticUtils.EpisodeStandardSize.X - camera.View.Width) / 2 * pixelsPerUnit / CameraMoveControl.Speed;
        var sprites = game.All<Episode>().Single().Node.AllInChildren<SpriteRenderer>()
            .Where(sprite => sprite is { Sprite: not null, SortingLayer: SortingLayer.Default })
            .ToList();
        var readings = new Readings { ItemPixels = ItemUnits * pixelsPerUnit };
        game.Press(area.Center);
        game.Recording = readings;
        var (left, right) = (0f, 0f);
        for (var frame = 0; frame < sweeps * SweepFrames; frame++)
        {
            game.Move(area.Center + new Vector2(reach * MathF.Sin(MathF.PI * frame / SweepFrames), 0));
            var view = camera.View;
            readings.Sprites.Add(sprites.Count(sprite => view.Overlaps(sprite.Bounds)));
            (left, right) = (Math.Min(left, view.Min.X), Math.Max(right, view.Max.X));
        }

        return right - left > 0.95f * EpisodeStaticUtils.EpisodeStandardSize.X
            ? Checked(game, readings)
            : throw new BotException("The drag didn't cross the field.");
    }

    /// <summary>The bot plays the episode, up to the win window and all of its opening.</summary>
    public static Readings Play(string dataFolder, SeasonEpisode episode)
    {
        using var game = Open(dataFolder, episode);

        // Steps twice as long halve the run, and double the share of frames in which something happens.
        (game.FrameLength, game.Recording) = (2 * game.FrameLength, new());
        new Bot(game).WinEpisode();
        game.RunSeconds(1);
        return Checked(game, game.Recording);
    }

    /// <summary>Counts what all threads allocate while nobody touches the episode.</summary>
    public static Readings Idle(string dataFolder, SeasonEpisode episode)
    {
        using var game = Open(dataFolder, episode);
        game.RunSeconds(SettleSeconds);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        game.RunFrames(IdleFrames);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        return Checked(game, new() { IdleBytesPerFrame = (double)allocated / IdleFrames });
    }

    /// <summary>The bot plays from the first episode on. To get through in time, its frames are longer and few of them are drawn.</summary>
    public static Readings Memory(string dataFolder)
    {
        using var game = new BenchHost(dataFolder, new());
        game.Game.StartGame();
        var (bot, readings, frameLength) = (new Bot(game), new Readings(), game.FrameLength);
        for (var won = 1; won <= LateEpisodes; won++)
        {
            (game.FrameLength, game.DrawsEvery) = (3 * frameLength, 60);
            bot.WinEpisode();
            if (won is EarlyEpisodes or LateEpisodes)
            {
                (game.FrameLength, game.DrawsEvery) = (frameLength, 1);
                game.Resolve<IEpisodeExit>().Exit();
                game.RunUntil(() => game.IsReady && game.Scene == LobbySceneState.SceneName);
                game.RunSeconds(LobbySettleSeconds);
                Checked(game, readings).Memory.Add(game.Memory);
            }
        }

        return readings;
    }

    /// <summary>The resource that lists an episode's items.</summary>
    public static string ItemFile(SeasonEpisode episode) =>
        $"EpisodesDynamicObjects/{episode.Season}/Episode_{episode.Episode}/{ItemCategory.HiddenObject}";

    private static BenchHost Open(string dataFolder, SeasonEpisode episode, int copies = 1)
    {
        var game = new BenchHost(dataFolder, new());
        if (copies > 1)
        {
            var file = JObject.Parse(game.Engine.Resources.Get<TextAsset>(ItemFile(episode)).Text);
            file["Items"] = new JArray(Enumerable.Repeat(file["Items"]!, copies).SelectMany(items => items));
            game.Engine.Resources.Register(new TextAsset(ItemFile(episode), file.ToString()));
        }

        game.Game.StartGame();
        game.RunUntilReady().Tap($"{episode.Season}/Play");
        game.RunUntil(() => game.IsPlayable);
        return game;
    }

    private static Readings Checked(GameHost game, Readings readings) =>
        game.Errors.FirstOrDefault() is { } error ? throw new BotException($"The game reported an error:\n{error}") : readings;

    extension(GameHost game)
    {
        private bool IsPlayable =>
            game.Scene == GameSceneState.SceneName && game.IsReady && !game.Resolve<DravikUIManagement.ITouchLocker>().IsLocked;
    }
}
