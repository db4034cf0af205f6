/*
 * Passes each applied booster on to the tracker, together with the settings of the episode that is
 * open.
 */
using CodeBase.GameCore;
using Infrastructure;
using Message;

namespace CodeBase.Analytics;

/// <summary>Reports the boosters that are used in an episode.</summary>
public sealed class AnalyticsBoostersObserver(TekoEventsTracker tracker, IOpenedEpisodeProvider episodes, IMessageBrokerService broker)
    : MessageReceiver<IBoosterMessage>(broker)
{
    protected override void OnReceive(IBoosterMessage msg)
    {
        // With no open episode there are no settings to report, so the message is dropped.
        if (episodes.IsEpisodeOpened(out var settings) && msg is BoosterAppliedMessage applied)
        {
            tracker.TrackPowerUpUsed($"{applied.BoosterType}", settings);
        }
    }
}
