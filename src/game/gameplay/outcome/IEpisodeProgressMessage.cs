using Message;

namespace CodeBase.GameCore;

/// <summary>Something has happened in the life of an episode.</summary>
public interface IEpisodeProgressMessage : IMessage
{
    IEpisodeSettings EpisodeSettings { get; }
}

/// <summary>The episode ends without a win. Its content is released next, while its scene still runs behind the loading overlay.</summary>
public interface IEpisodeLeftMessage : IEpisodeProgressMessage;

/// <summary>The episode is set up and can be played.</summary>
public readonly record struct EpisodeStartedMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage;

/// <summary>The last goal item was found; its triple has yet to match.</summary>
public readonly record struct EpisodeAllGoalsCompleteMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage;

/// <summary>The episode is won, and nothing is credited yet.</summary>
public readonly record struct EpisodeWinMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage;

/// <summary>The season's progress has moved on, and the reward is about to be credited.</summary>
public readonly record struct EpisodeFinishedAndIncreasedLevelProgressMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage;

/// <summary>The win window is about to open.</summary>
public readonly record struct EpisodeFinishedMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage;

/// <summary>The panel is stuck.</summary>
public readonly record struct EpisodeDeadlockMessage(IEpisodeSettings EpisodeSettings, DeadlockStatus DeadlockStatus)
    : IEpisodeProgressMessage, IMessagePlacement
{
    public string Placement => Placements.Game.Deadlock;
}

/// <summary>The episode's timer has reached zero.</summary>
public readonly record struct EpisodeTimeOutMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage, IMessagePlacement
{
    public string Placement => Placements.Game.TimeOut;
}

/// <summary>The player has accepted a loss.</summary>
public readonly record struct EpisodeLoseMessage(IEpisodeSettings EpisodeSettings, bool ChargeLife) : IEpisodeLeftMessage;

/// <summary>The player has given up an episode that could still be won.</summary>
public readonly record struct EpisodeAbandonedMessage(IEpisodeSettings EpisodeSettings, bool ChargeLife) : IEpisodeLeftMessage;

/// <summary>The game was last closed on a lost episode, whose life is still to be charged.</summary>
public readonly record struct EpisodeUncountedLostMessage(IEpisodeSettings EpisodeSettings) : IEpisodeProgressMessage;

/// <summary>The debug mode's order to win the running episode at once.</summary>
public readonly record struct EpisodeCheatModeCompleteMessage : IMessage;
