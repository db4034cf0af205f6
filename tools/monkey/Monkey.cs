using CodeBase.UserData;

namespace TrinketTrail.Tools;

/// <summary>A run has failed. The message has the seed, the frame and the latest moves.</summary>
public sealed class MonkeyException(string message, Exception cause) : Exception(message, cause);

/// <summary>
/// Plays the whole game in spells, each with a purpose and with its own share of random input and faults, while every frame is
/// checked. All its chance comes from the seed.
/// </summary>
public sealed class Monkey
{
    private const string FailurePicture = "monkey-failure.png";
    private const int RememberedMoves = 25;
    private const int MovesPerFault = 70;
    private const double RecoverySeconds = 90;

    /// <summary>Of these seeds, one in so many plays in debug mode, and one in so many is a new player.</summary>
    private const int DebugSeeds = 10;
    private const int FreshSeeds = 3;

    private readonly TestGame _game;
    private readonly RandomSource _random;
    private readonly Tally _tally;
    private readonly Inspector _inspector;
    private readonly Purposes _purposes;
    private readonly Mischief _mischief;
    private readonly Faults _faults;
    private readonly Queue<string> _moves = [];

    private Monkey(TestGame game, RandomSource random, Tally tally)
    {
        (_game, _random, _tally) = (game, random, tally);
        _inspector = new(game, tally);
        _mischief = new(game, random);
        _purposes = new(game, random, _mischief);
        _faults = new(game, random, _inspector);
    }

    /// <summary>
    /// Plays for <paramref name="length"/> of game time. Without a data folder the seed also picks where the player stands.
    /// </summary>
    /// <exception cref="MonkeyException">An invariant is broken, or the game has reported an error.</exception>
    public static void Play(int seed, TimeSpan length, Tally tally, string? dataFolder = null)
    {
        var random = new RandomSource(seed);
        var saved = dataFolder is null && seed % FreshSeeds != 0 ? Returning(random) : null;
        using var game = new TestGame(saved, new() { Seed = seed, DataFolder = dataFolder, IsDebug = seed % DebugSeeds == 0 });
        var monkey = new Monkey(game, random, tally);
        try
        {
            monkey.Play(length.TotalSeconds);
        }
        catch (Exception failure)
        {
            if (dataFolder is not null)
            {
                game.Host.SavePng(Path.Combine(dataFolder, FailurePicture));
            }

            var reason = failure is InvariantException ? failure.Message : failure.ToString();
            throw new MonkeyException(
                string.Join(
                    '\n', ["The latest moves:", .. monkey._moves, $"Seed {seed} failed in frame {monkey._inspector.Frame}: {reason}"]),
                failure);
        }
    }

    private static SavedGame Returning(RandomSource random)
    {
        var season = random.Pick([GameProgressFacade.FirstSeasonID, "harvest_farm", "frost_village"]);
        var knowsTutorial = season != GameProgressFacade.FirstSeasonID;
        return new()
        {
            Season = season,
            Episode = random.Range(2, 12),
            Coins = random.Pick([0, 60, 1000]),
            Lives = random.Range(0, 6),
            Boosters = random.Pick([0, 2, 20]),
            IsTutorialDone = _ => knowsTutorial,
        };
    }

    private void Play(double seconds)
    {
        Choice[] spells =
        [
            new("play", 8, () => Spell(_purposes.Win, maxSeconds: 40, mischiefOneIn: _random.Pick([4, 15, 60]))),
            new("clutter", 3, () => Spell(_purposes.Clutter, maxSeconds: 15, mischiefOneIn: _random.Pick([3, 15]))),
            new("hurry", 2, () => Spell(_purposes.Hurry, maxSeconds: 15, mischiefOneIn: _random.Pick([3, 15]))),
            new("shop", 2, () => Spell(_purposes.Shop, maxSeconds: 25, mischiefOneIn: 6)),
            new("frenzy", 3, () => Spell(_game.Step, maxSeconds: 12, mischiefOneIn: 1)),
            new("rest", 1, Rest),
            new("recover", 2, Recover),
        ];

        _faults.Launch();
        while (_inspector.Seconds < seconds)
        {
            Do(_random.Choose(spells));
        }

        Recover();
        _faults.Restart();
    }

    private void Spell(Action move, float maxSeconds, int mischiefOneIn)
    {
        var end = _inspector.Seconds + _random.Range(maxSeconds / 4, maxSeconds);
        while (_inspector.Seconds < end)
        {
            if (_random.OneIn(MovesPerFault * mischiefOneIn))
            {
                var fault = _random.Choose(_faults.All);
                _tally.Add($"fault: {fault.Name}");
                Do(fault);
            }
            else if (_random.OneIn(mischiefOneIn))
            {
                Do(_random.Choose(_mischief.All));
            }
            else
            {
                move();
            }
        }
    }

    /// <summary>Hands off, so that whatever would last has the time to show it.</summary>
    private void Rest() => _game.RunSeconds(_random.Range(6f, 14f));

    /// <summary>Whatever has happened, a player whose device works again must be able to get to an episode and find an item.</summary>
    private void Recover()
    {
        _faults.Heal();
        var (finds, end) = (_tally[Inspector.Finds], _game.Clock.Uptime + TimeSpan.FromSeconds(RecoverySeconds));
        while (_tally[Inspector.Finds] == finds)
        {
            InvariantException.Require(_game.Clock.Uptime < end, $"The player can't go on: no item was found in {RecoverySeconds} s.");
            _purposes.Win();
        }
    }

    private void Do(Choice choice)
    {
        _moves.Enqueue($"{_inspector.Frame,8}  {choice.Name}, in {_game.TopWindow?.Node.Name ?? _game.Scene}");
        if (_moves.Count > RememberedMoves)
        {
            _moves.Dequeue();
        }

        choice.Run();
    }
}
