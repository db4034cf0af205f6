using CodeBase.GameCore;
using CodeBase.Tutorial;
using DravikUIManagement;
using Message;
using R3;

namespace TrinketTrail.Tools;

/// <summary>The game has done what it never may.</summary>
public sealed class InvariantException(string message) : Exception(message)
{
    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvariantException(otherwise);
        }
    }
}

/// <summary>Checks the invariants after every frame of a game, across its restarts, and counts what is reached.</summary>
public sealed class Inspector
{
    internal const string Finds = "items found";

    /// <summary>Looking at the whole scene takes longer than a frame does.</summary>
    private const int FramesPerLook = 6;

    private readonly TestGame _game;
    private readonly Tally _tally;
    private readonly Books _books;
    private ItemCheck _items = null!;
    private WayOnCheck _wayOn = null!;

    public Inspector(TestGame game, Tally tally)
    {
        (_game, _tally) = (game, tally);
        _books = new(game, tally);
        game.Stepped += Check;
    }

    public long Frame { get; private set; }

    /// <summary>The game time of all launches together.</summary>
    public double Seconds { get; private set; }

    /// <summary>To be called after each start of the game, before its first frame.</summary>
    public void WatchLaunch()
    {
        var limits = new TimeLimits(_game.Engine.Loop);
        var episode = new EpisodeCourse(_game, _tally);
        _items = new(_game, episode, limits);
        _wayOn = new(_game, episode, limits);
        _books.Open(episode);

        var broker = _game.Resolve<IMessageBrokerService>();
        broker.Receive<MessageItemFound>().Subscribe(_ => _tally.Add(Finds));
        broker.Receive<WindowBeginOpeningMessage>().Subscribe(opening => _tally.Add($"window: {opening.BaseWindow.GetType().Name}"));
        var lessons = _game.Saved<TutorialsUserModel>().CompletedTutorials;
        var known = lessons.Count;
        _game.Engine.Application.Quitting.Subscribe(_ => lessons[known..].ForEach(lesson => _tally.Add($"lesson: {lesson}")));
    }

    private void Check()
    {
        Frame++;
        Seconds += _game.Engine.Loop.DeltaTime;
        _books.Check();
        if (Frame % FramesPerLook == 0)
        {
            _game.Engine.Stage.Draw();
            _items.Check();
            _wayOn.Check();
        }
    }
}
