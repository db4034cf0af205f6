/*
 * Reports play through two message receivers that work independently of each other and send to an
 * injected tracker. One maps episode progress messages to start, win, lose and abandon reports;
 * the other reports applied boosters along with the open episode's settings.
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
            // Both kinds of loss end in the same call, so the reports don't tell them apart.
            case EpisodeLoseMessage or EpisodeUncountedLostMessage:
                tracker.TrackEpisodeLose(msg.EpisodeSettings);
                break;
            case EpisodeAbandonedMessage:
                tracker.TrackEpisodeAbandoned(msg.EpisodeSettings);
                break;
        }
    }
}

/// <summary>Reports the boosters that are used in an episode.</summary>
public sealed class AnalyticsBoostersObserver(TekoEventsTracker tracker, IOpenedEpisodeProvider episodes, IMessageBrokerService broker)
    : MessageReceiver<IBoosterMessage>(broker)
{
    protected override void OnReceive(IBoosterMessage msg)
    {
        // The episode lookup supplies the settings, so it must succeed first; other booster
        // messages are ignored even while an episode is open.
        if (episodes.IsEpisodeOpened(out var settings) && msg is BoosterAppliedMessage applied)
        {
            tracker.TrackPowerUpUsed($"{applied.BoosterType}", settings);
        }
    }
}
