/*
 * Translates episode progress messages into tracker calls, and reports the game's start when
 * Initialization runs. OnReceive chooses the call by the message's type and hands on the episode
 * settings that the message carries.
 */
using CodeBase.GameCore;
using Dravik.Core;
using Infrastructure;
using Message;

namespace CodeBase.Analytics;

/// <summary>Reports the game's start, and how each episode starts and ends.</summary>
public sealed class AnalyticsMissionsObserver(TekoEventsTracker tracker, IMessageBrokerService broker)
    : MessageReceiver<IEpisodeProgressMessage>(broker), IInitializable<PreloaderInitializeState>
{
    public void Initialization() => tracker.TrackGameStarted();

    protected override void OnReceive(IEpisodeProgressMessage msg)
    {
        switch (msg)
        {
            case EpisodeStartedMessage:
                tracker.TrackEpisodeStarted(msg.EpisodeSettings);
                break;
            case EpisodeWinMessage:
                tracker.TrackEpisodeWin(msg.EpisodeSettings);
                break;
            // An uncounted loss is reported just as a counted one. A message of a type not listed
            // here sends nothing.
            case EpisodeLoseMessage or EpisodeUncountedLostMessage:
                tracker.TrackEpisodeLose(msg.EpisodeSettings);
                break;
            case EpisodeAbandonedMessage:
                tracker.TrackEpisodeAbandoned(msg.EpisodeSettings);
                break;
        }
    }
}
