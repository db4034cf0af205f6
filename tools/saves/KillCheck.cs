/*
 * Tests that a save survives the death of its process. Run writes one saved game, then repeatedly
 * lets a child process save into the same folder, kills it, and starts a game on what is left, so
 * each round builds on the one before. The child's printed fingerprints tell which document was
 * last finished and which was begun, and the document found must be one of the two. Run is lazy: a
 * round happens only as its result is asked for.
 */
using System.Diagnostics;
using CodeBase.UserData;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>Where one kill landed, and what was wrong at the next start, if anything.</summary>
public readonly record struct Kill(bool WasWriting, bool LeftTemporaryFile, bool FoundNewDocument, string? Failure);

/// <summary>Kills an <see cref="EndlessSaver"/> at a random moment and starts the game on what it left, time after time.</summary>
public static class KillCheck
{
    /// <summary>
    /// Exclusive, and counted from the child's first finished write, not from its start: the wait
    /// is 0 to 49 ms.
    /// </summary>
    private const int LongestLifeMilliseconds = 50;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    public static IEnumerable<Kill> Run(int count)
    {
        using var folder = new TemporaryFolder();
        var device = new HeadlessOptions { DataFolder = folder.Path };
        new SavedGame { Season = "harvest_farm", Episode = 4, Coins = 0 }.WriteTo(device);
        for (var i = 0; i < count; i++)
        {
            var lines = SaveUntilKilled(folder.Path);
            var finished = lines.Last(line => line.StartsWith(EndlessSaver.Written))[EndlessSaver.Written.Length..];
            // If the output ends "written A", "writing B", the kill came before B was reported:
            // finished is A and begun is B. If it ends "written B", begun is null.
            var begun = lines[^1].StartsWith(EndlessSaver.Writing) ? lines[^1][EndlessSaver.Writing.Length..] : null;
            var kill = new Kill(begun is not null, File.Exists(folder[PreferencesFile.FileName + ".tmp"]), false, null);
            yield return StartAfter(kill, device, finished, begun);
        }
    }

    private static Kill StartAfter(Kill kill, HeadlessOptions device, string finished, string? begun)
    {
        try
        {
            // Falling back on the backup logs an error, and so fails here too.
            using var game = new TestGame(device: device);
            // Read before the game boots, so that a save made by the game itself cannot be
            // mistaken for the child's.
            var found = EndlessSaver.Fingerprint(game.Engine.Preferences.GetString(PrefsDataSerializationService.PREFS_KEY));
            game.Start().Boot();
            return found == finished || found == begun
                ? kill with { FoundNewDocument = found == begun }
                : kill with { Failure = "The document is neither the last one written nor the one that was being written." };
        }
        catch (Exception failure)
        {
            return kill with { Failure = failure.Message };
        }
    }

    private static List<string> SaveUntilKilled(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillCheck).Assembly.Location, "saves", "write", dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var saver = Process.Start(start)!;
        using var hasSaved = new ManualResetEventSlim();
        List<string> lines = [];
        var reader = new Thread(() =>
        {
            // Reading on a thread of its own keeps the pipe from filling up and blocking the
            // child.
            while (saver.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                if (line.StartsWith(EndlessSaver.Written))
                {
                    hasSaved.Set();
                }
            }
        });
        reader.Start();

        // False if no write finished within the limit or if the child ended by itself; either way
        // the kill would prove nothing.
        var wasSaving = hasSaved.Wait(StartLimit) && !saver.WaitForExit(Random.Shared.Next(LongestLifeMilliseconds));
        saver.Kill();
        saver.WaitForExit();
        // The list has no lock, so it may be read only after the reader has ended.
        reader.Join();
        return wasSaving ? lines : throw new InvalidOperationException("The process to be killed was not saving.");
    }
}
