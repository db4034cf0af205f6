namespace Message;

/// <summary>A message that may make a sound: the audio side maps its placement to one.</summary>
public interface IMessagePlacement : IMessage
{
    string Placement { get; }
}

/// <summary>The press of a button.</summary>
public interface IMessageActionButton : IMessagePlacement;

/// <summary>The press of a button that has no message of its own.</summary>
public readonly record struct MessageActionButton(string Placement) : IMessageActionButton
{
    /// <summary>A press whose placement is the name of the class that raised it.</summary>
    public static MessageActionButton Create(object invoker) => new(invoker.GetType().Name);
}

/// <summary>The known placement texts.</summary>
public static class Placements
{
    public static class Common
    {
        public const string RewardEffect = "msg_reward_effect";
    }

    public static class Game
    {
        public const string EpisodeCompleted = "msg_episode_completed";
        public const string EpisodeStarted = "msg_episode_started";
        public const string EpisodeAbandoned = "msg_episode_abandoned";
        public const string ItemFound = "msg_item_found";
        public const string WrongTap = "msg_wrong_tap";
        public const string Match = "msg_match";
        public const string Deadlock = "msg_deadlock";
        public const string TimeOut = "msg_timeout";
        public const string LobbyEntered = "msg_lobby_entered";
        public const string ValuableFound = "msg_valuable_item_found";
    }
}
