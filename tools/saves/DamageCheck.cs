/*
 * Tests that the game survives damaged preferences. The constructor plays to two whole saves,
 * Damage derives a broken file and perhaps a backup from a seed, and Play writes them to a fresh
 * folder and starts the game there twice. The first start has to cope with the damage and keep a
 * copy of what it couldn't read; the second has to start without errors and be playable. A failed
 * requirement throws InvalidOperationException.
 */
using System.Text;
using CodeBase.GameCore;
using CodeBase.UserData;
using CodeBase.Valuables;
using DravikUIManagement;
using Infrastructure;
using Newtonsoft.Json.Linq;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tools;

/// <summary>The bytes of a damaged preferences file and of its backup.</summary>
public sealed record DamagedSave(string Description, byte[] File, byte[]? Backup, bool PlaysToTheWin);

/// <summary>Damages the save of someone who has played for a while, and plays on from it as that player would.</summary>
public sealed class DamageCheck
{
    /// <summary>
    /// The preferences are a JSON object, and under this key they hold the whole progress document
    /// as a string.
    /// </summary>
    private const string DocumentKey = PrefsDataSerializationService.PREFS_KEY;
    private const string BackupFile = PreferencesFile.FileName + ".bak";
    private const int FullLives = 5;
    /// <summary>
    /// A full win takes longer to play, so only seeds 0, 4, 8 and so on go that far; the others
    /// stop after the first item is taken.
    /// </summary>
    private const int SeedsPerWin = 4;

    private readonly string _inLobby;
    private readonly string _whileLosing;

    public DamageCheck()
    {
        using var game = TestGame.InLobby(new() { Season = "frost_village", Episode = 4, Coins = 740, Lives = 1, Boosters = 4 });
        // Shopping first puts a claimed video, a purchase and an exchange into both saves.
        Shop(game);
        _inLobby = Stored();
        game.Tap("frost_village/Play").RunUntilReady().RunOutOfTime();
        _whileLosing = Stored();

        string Stored()
        {
            // Relies on the loss of focus to have the state written, then gives the focus back so
            // that play can go on.
            game.SetFocus(false);
            game.SetFocus(true);
            return game.Engine.Ports.Preferences.Read()!;
        }
    }

    /// <summary>The same seed always gives the same damage.</summary>
    public DamagedSave Damage(int seed)
    {
        // All choices draw from this one generator in a fixed order, JsonDamage included. One more
        // draw, or a changed order, gives every seed a different damage.
        var random = new Random(seed);
        var damage = new JsonDamage(random);
        var whole = random.Next(2) == 0 ? _inLobby : _whileLosing;
        // One seed in four or so damages the file itself; the others damage only the document
        // inside a file that still parses.
        var hitsFile = random.Next(4) == 0;
        var file = hitsFile ? damage.Apply(whole) : WithDamagedDocument(whole, damage);
        // Of five equal chances, two give no backup, two a whole one and one a cut one. The backup
        // comes from the lobby save even when the file was saved while losing.
        var (backupKind, backup) = random.Next(5) switch
        {
            < 2 => ("no backup", null),
            < 4 => ("a backup", Encoding.UTF8.GetBytes(_inLobby)),
            _ => ("a cut backup", new JsonDamage(random).CutShort(Encoding.UTF8.GetBytes(_inLobby))),
        };
        var description = $"seed {seed}, {(hitsFile ? "file" : "document")} with {backupKind}: {string.Join(", ", damage.Steps)}";
        return new(description, file, backup, PlaysToTheWin: seed % SeedsPerWin == 0);
    }

    /// <summary>Throws unless the game is playable and has kept what it couldn't read. True when it kept a copy of anything.</summary>
    public static bool Play(DamagedSave save)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(folder[PreferencesFile.FileName], save.File);
        if (save.Backup is not null)
        {
            File.WriteAllBytes(folder[BackupFile], save.Backup);
        }

        // This start may log that something can't be read. The game is disposed at the end of the
        // block, before the second one opens the same folder.
        using (var game = new TestGame(device: new() { DataFolder = folder.Path }).ExpectError("can't be read").Start().Boot())
        {
            game.RunSeconds(1);
            // Has to be judged here, while the errors and the copies are still those of the first
            // start.
            RequireUnreadTextKept(save, game);
        }

        // This start must log no error. It also leads to the lobby where the first, for want of a launch record, led to an episode.
        using (var game = TestGame.Launch(new() { DataFolder = folder.Path }))
        {
            var lives = game.Lives;
            game.Resolve<ILivesService>().ChargeLife();
            // A damaged save may leave no lives, so 0 stays 0, while 1 becomes 0.
            Require(game.Lives == Math.Max(lives - 1, 0), $"A loss took the lives from {lives} to {game.Lives}.");
            game.RunSeconds(1);
            // Long enough for the lives to fill up, and for the daily video that Shop claims next
            // to be available again.
            game.Clock.Advance(TimeSpan.FromDays(2));
            game.RunUntil(() => game.Lives >= FullLives, limitSeconds: 5);
            Shop(game);
            PlayEpisode(game, save.PlaysToTheWin);
        }

        return Copies(folder.Path).Count > 0;
    }

    private static byte[] WithDamagedDocument(string preferences, JsonDamage damage)
    {
        var store = JsonDamage.TryParse(preferences)!;
        // The damaged bytes go back in as a string, so the store around them stays valid JSON.
        // Bytes that are not valid UTF-8 become replacement characters on the way.
        store[DocumentKey] = Encoding.UTF8.GetString(damage.Apply((string)store[DocumentKey]!));
        return Encoding.UTF8.GetBytes(store.ToString());
    }

    private static List<byte[]> Copies(string dataFolder) => [.. Directory.GetFiles(dataFolder, "*.corrupt-*").Select(File.ReadAllBytes)];

    /// <summary>Judges by the bytes as well as by the log, so that a loss which the game doesn't notice is a failure too.</summary>
    private static void RequireUnreadTextKept(DamagedSave save, TestGame game)
    {
        var copies = Copies(game.DataFolder);
        var store = JsonDamage.TryParse(Encoding.UTF8.GetString(save.File));
        var backup = save.Backup is null ? null : JsonDamage.TryParse(Encoding.UTF8.GetString(save.Backup));
        // A key that is missing or holds something other than a string counts as an empty
        // document.
        var document = (store?[DocumentKey] as JValue)?.Value as string ?? "";
        // If the file as a whole was unreadable, its own bytes must be kept, and those of the
        // backup if that doesn't parse either. If only the document was at fault, its text must be
        // kept. An empty document needs no copy.
        if (store is null || game.Errors.Any(error => error.StartsWith("The preferences")))
        {
            Require(IsKept(save.File), "The unreadable file was not kept.");
            Require(save.Backup is null || backup is not null || IsKept(save.Backup), "The unreadable backup was not kept.");
        }
        else if (document != "" && (game.Errors.Any() || !NamesOnlyKnownContainers(document)))
        {
            // Compares with the text of the document itself, not with its escaped form inside the
            // file.
            Require(IsKept(Encoding.UTF8.GetBytes(document)), "The unreadable document was not kept.");
        }

        // The backup was saved in the lobby, so a game that took it over for a missing document
        // must have started there.
        Require(document != "" || backup is null || game.Scene == LobbySceneState.SceneName, "The backup's progress was not used.");

        bool IsKept(byte[] text) => copies.Exists(copy => copy.SequenceEqual(text));
    }

    /// <summary>
    /// False for a document that doesn't parse, has no list of containers, or names one whose key
    /// can't be decoded. Null entries are accepted.
    /// </summary>
    private static bool NamesOnlyKnownContainers(string document) =>
        JsonDamage.TryParse(document)?.GetValue("Containers", StringComparison.OrdinalIgnoreCase) is JArray elements
        && elements.All(element => element.Type == JTokenType.Null || ConverterRules.DecodeUniqueKey($"{element["UniqKey"]}") is not null);

    /// <summary>Gets coins for a video and for money, and spends some.</summary>
    private static void Shop(TestGame game)
    {
        var boosters = game.Saved<ValuableStorage<BoosterType>>();
        Require(game.Coins >= 0 && Enum.GetValues<BoosterType>().All(kind => boosters.GetAmount(kind) >= 0), "An amount is negative.");

        game.Tap("Shop");
        Gain("The daily video", () => game.Coins, () =>
        {
            // Waits for the ad to appear and only then for it to go; without the first wait the
            // second would be satisfied before the ad has opened.
            game.Tap("daily_coins/Claim").RunUntil(() => game.All<FullScreenAd>().Any(), limitSeconds: 5);
            game.RunUntil(() => !game.All<FullScreenAd>().Any());
        });
        Gain("A purchase", () => game.Coins, () => game.Tap("coins_small/Price").Tap("StoreDialog/Buy").Tap("OK"));
        Gain("An exchange", () => game.Lives, () => game.Tap("life_1/Claim"));
        // The windows of the purchases must be gone before the tap on Home.
        game.RunUntil(() => game.Resolve<IWindowsService>().AllClosedAndNotOpening);
        game.Tap("Home");

        void Gain(string source, Func<int> amount, Action get)
        {
            var before = amount();
            get();
            // An amount that damage has left at int.MaxValue can't grow any more, so reaching that
            // ceiling counts as credited too.
            game.RunUntil(() => amount() > before || amount() == int.MaxValue, limitSeconds: 5, $"{source} to be credited");
        }
    }

    private static void PlayEpisode(TestGame game, bool toTheWin)
    {
        var progress = game.Saved<GameProgressFacade>();
        // Takes the last season whose Play button is on screen, as the damage may have changed
        // which ones are open.
        var season = progress.EpisodesProgressClassicDictionary.Keys.Last(id => game.Shows($"{id}/Play"));
        // Kept as a number before play begins, to be compared with the progress after a win.
        var episode = progress.AddSeason(season).CurrentEpisode;
        var bot = new Bot(game);
        game.Tap($"{season}/Play");
        // The items can be counted only when the scene is ready and shows some; the count is the
        // mark for the first one taken.
        bot.PlayUntil(() => game.IsReady && bot.ItemsOnField.Any());

        var items = bot.ItemsOnField.Count();
        bot.PlayUntil(() => toTheWin ? bot.HasWon : bot.ItemsOnField.Count() < items);
        Require(!toTheWin || progress.AddSeason(season).CurrentEpisode > episode, "The win did not lead on to the next episode.");
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidOperationException(complaint);
        }
    }
}
