/*
 * Runs the game and a bare floor scene in separate processes and turns their readings into figures
 * with limits. Measure finds the most crowded episode, takes rounds of both, and returns a list of
 * figures; Print shows them as a table and as JSON. Medians within and across runs keep one slow
 * spell from deciding a figure. The first drag run must come before any floor run, because it
 * determines the floor's scene.
 */
using System.CommandLine;
using System.Diagnostics;
using CodeBase.GameCore;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;
using static TrinketTrail.Tools.Bench.Measurements;

namespace TrinketTrail.Tools.Bench;

/// <summary><c>./dev bench</c>: measures the game and the floor in turns, so that a machine's slow spell falls on both.</summary>
public static class BenchCommand
{
    private const int Rounds = 3;
    private const int StartRounds = 5;
    private const int FloorFrames = 600;
    private const int ScaledCopies = 10;
    /// <summary>
    /// A double, so that dividing bytes by it keeps the fraction.
    /// </summary>
    private const double BytesPerMegabyte = 1 << 20;

    public static Command Create()
    {
        var command = new Command("bench", "Measure start-up, frames and memory in the real window. The last line is a JSON object.");
        command.SetAction(_ =>
        {
            try
            {
                // The exit code tells whether the measuring worked. A missed limit shows up in the
                // table and still gives 0.
                Print(Measure());
                return 0;
            }
            catch (BotException failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    private static List<Figure> Measure()
    {
        var watch = Stopwatch.StartNew();
        var episode = MostCrowded();
        var saved = new SavedGame { Season = episode.Season, Episode = episode.Episode };
        List<Readings> drags = [], floors = [], plays = [], starts = [], floorStarts = [];
        FloorScene? scene = null;
        for (var round = 1; round <= Rounds; round++)
        {
            // Progress goes to the error stream, which keeps standard output to the results.
            Console.Error.WriteLine($"Frames, round {round} of {Rounds}...");
            drags.Add(InEpisode("drag", 1));
            // The floor draws as many sprites as the first drag run had in view, at their size.
            // The scene is then kept, so that later rounds are measured against the same floor.
            scene ??= new(episode.Season, (int)drags[0].Sprites.Median(), MathF.Round(drags[0].ItemPixels));
            floors.Add(RunFloor(FloorFrames));
            plays.Add(InEpisode("play"));
        }

        Console.Error.WriteLine("Start-up, idling and ten times the items...");
        for (var round = 1; round <= StartRounds; round++)
        {
            // Without a saved game the data folder stays empty, so this is a first start. The
            // floor counterpart draws no frames, as just its start is wanted.
            starts.Add(RunGame(null, "start"));
            floorStarts.Add(RunFloor(frames: 0));
        }

        var (idle, scaled) = (InEpisode("idle"), InEpisode("drag", ScaledCopies));
        Console.Error.WriteLine("The lobby, untouched...");
        var lobby = RunGame(saved, "lobby");
        Console.Error.WriteLine($"Memory over {LateEpisodes} episodes...");
        var memory = RunGame(new(), "memory");

        // Each run is reduced to its median and then the runs to theirs: medians of 5, 6 and 20 ms
        // give 6, so one slow run doesn't count.
        var floorFrame = floors.Select(run => run.FrameMs.Median()).Median();
        var update = drags.Select(run => run.UpdateMs.Median()).Median();
        Console.WriteLine($"{episode.Season} {episode.Episode}, with {scene!.Sprites} sprites in view; {watch.Elapsed.TotalSeconds:F0} s");
        // Memory takes the highest peak of the runs instead of a median.
        var (gamePeak, floorPeak) = (PeakBytes([.. drags, .. plays]), PeakBytes(floors));
        Console.WriteLine($"Peak memory: {Megabytes(gamePeak)} in the episode, {Peak([memory])} over {LateEpisodes} episodes, "
            + $"{Megabytes(floorPeak)} for the floor; in the episode {(double)gamePeak / floorPeak:F2} times the floor's (at most 2)");
        Console.WriteLine($"Slowest frame while the bot plays: {plays.Select(run => run.FrameMs.Max()).Median():F1} ms, "
            + $"the floor's {floors.Select(run => run.FrameMs.Max()).Median():F1} ms");
        Console.WriteLine($"Median frame while the bot plays: {plays.Select(run => run.FrameMs.Median()).Median():F1} ms");
        // The two memory readings come in the order early, late; the growth figure below divides
        // the second by the first and relies on that too.
        foreach (var (episodes, use) in memory.Memory.Zip([EarlyEpisodes, LateEpisodes], (use, episodes) => (episodes, use)))
        {
            Console.WriteLine($"After {episodes} episodes: heap with sounds {Megabytes(use.HeapBytes)}, "
                + $"rasters {Megabytes(use.RasterBytes)}, textures {Megabytes(use.TextureBytes)}");
        }

        // A row holds its key, limit, measurement and what that is divided by. A median drag frame
        // of 6 ms over a floor of 4 ms gives 1.5, within 2. Where there is nothing to divide by,
        // the limit applies to the measurement itself. The scaling row divides the update time
        // with ten copies by that with one, so 10 means growth in step with the items.
        return
        [
            new("frame_ratio", 2.0, drags.Select(run => run.FrameMs.Median()).Median(), floorFrame, "ms"),
            new("update_ratio", 0.25, update, floorFrame, "ms"),
            new("hitch_ratio", 2.5, Hitch(plays), Hitch(floors), "ms"),
            new("slowest_frame_ratio", 3, Slowest(plays).Measured, Slowest(plays).Against, "ms"),
            new("start_ratio", 2.5, starts.Select(run => run.StartMs).Median(), floorStarts.Select(run => run.StartMs).Median(), "ms"),
            new("idle_cpu", 0.15, lobby.IdleCpu, null, ""),
            new("idle_bytes_per_frame", 64, idle.IdleBytesPerFrame, null, "B"),
            new("memory_growth", 1.1, memory.Memory[1].Bytes / BytesPerMegabyte, memory.Memory[0].Bytes / BytesPerMegabyte, "MB"),
            new("scaling_10x", 10, scaled.UpdateMs.Median(), update, "ms"),
        ];

        Readings InEpisode(string measurement, params object[] more) =>
            RunGame(saved, measurement, [episode.Season, episode.Episode, .. more]);

        // Needs the scene, so it can't be called before the first drag run has set it.
        Readings RunFloor(int frames) => MeasuringProcess.Run("floor", scene!.Season, scene.Sprites, scene.SpritePixels, frames);
    }

    private static Readings RunGame(SavedGame? saved, string measurement, params object[] more)
    {
        // A new folder for every run, so that no run starts from what another has saved.
        using var data = new TemporaryFolder();
        saved?.WriteTo(new() { DataFolder = data.Path });
        return MeasuringProcess.Run([measurement, data.Path, .. more]);
    }

    /// <summary>The episode with the most items.</summary>
    private static SeasonEpisode MostCrowded()
    {
        using var resources = new Resources(Launcher.ShippedContent, new SkiaMedia());
        // Episodes are tried from 1 upwards until one has no file. This ends the infinite
        // sequence, and it means that numbers must have no gaps: an episode after a missing one
        // would not be seen.
        return new Content.ContentFolder(Launcher.ShippedContent).SeasonIds
            .SelectMany(season => Enumerable.InfiniteSequence(1, 1)
                .Select(number => new SeasonEpisode(season, number))
                .Select(episode => (Episode: episode, File: resources.Load<TextAsset>(ItemFile(episode))))
                .TakeWhile(found => found.File is not null))
            .MaxBy(found => JObject.Parse(found.File!.Text)["Items"]!.Count())
            .Episode;
    }

    /// <summary>
    /// The 99th percentile shows recurring hitches and leaves the single worst frame to Slowest.
    /// </summary>
    private static double Hitch(List<Readings> runs) => runs.Select(run => run.FrameMs.Percentile(99)).Median();

    /// <summary>The slowest frame of a run over its median frame, in the run whose ratio is the median.</summary>
    private static (double Measured, double Against) Slowest(List<Readings> runs) => runs
        .Select(run => (Measured: run.FrameMs.Max(), Against: run.FrameMs.Median()))
        .OrderBy(ratio => ratio.Measured / ratio.Against)
        .ElementAt(runs.Count / 2);

    private static long PeakBytes(List<Readings> runs) => runs.Max(run => run.PeakProcessBytes);

    private static string Peak(List<Readings> runs) => Megabytes(PeakBytes(runs));

    private static string Megabytes(long bytes) => $"{bytes / BytesPerMegabyte:F1} MB";

    private static void Print(List<Figure> figures)
    {
        Console.WriteLine($"\n{"",-22}{"figure",8}{"at most",9}{"measured",14}{"against",14}");
        foreach (var figure in figures)
        {
            var measured = $"{figure.Measured:F3} {figure.Unit}";
            var against = figure.Against is { } other ? $"{other:F3} {figure.Unit}" : "";
            // Judged before rounding: 2.0004 against a limit of 2 is printed as 2.000 and still
            // counts as missed.
            var verdict = figure.Value <= figure.Limit ? "holds" : "MISSED";
            Console.WriteLine($"{figure.Key,-22}{figure.Value,8:F3}{figure.Limit,9}{measured,14}{against,14}  {verdict}");
        }

        // Must stay the last line printed, as the command's description promises. It holds the
        // values without their limits.
        Console.WriteLine(JsonConvert.SerializeObject(figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
    }

    /// <summary>A row of the table: a ratio or, with nothing to hold it against, the measurement itself.</summary>
    private sealed record Figure(string Key, double Limit, double Measured, double? Against, string Unit)
    {
        /// <summary>
        /// 110 MB against 100 MB gives 1.1; with nothing to hold it against, the divisor is 1.
        /// </summary>
        public double Value => Measured / (Against ?? 1);
    }
}
