/*
 * Plays the effects of each match as a timed sequence of nodes spawned under the match's centre
 * slot. Every spawned node is tracked until it is destroyed, so that the start or end of an
 * episode can clear the leftovers and begin a new wait scope.
 */
using AssetsManagement;
using Message;

namespace CodeBase.GameCore;

/// <summary>Celebrates a match with a ring and a burst of stars, and sends a goal's star to the total counter.</summary>
public sealed class InventoryEffect(IAssetsProvider assets, IGoalsPanelProvider goals, IMessageBrokerService broker, Waits sceneWaits)
    : MessageReceiver<MessageItemsMatchPlaying, EpisodeStartedMessage, IEpisodeLeftMessage>(broker)
{
    public const string Ring = "RingPS";
    public const string Stars = "StarsPS";
    public const string StarToFlyUp = "StarPS";

    private const float EffectSeconds = 3;
    private const float StarsDelaySeconds = 0.2f;
    private const float StarFlightSeconds = 0.7f;
    private const float StarLingerSeconds = 0.2f;

    /// <summary>
    /// Spawned nodes not yet destroyed.
    /// </summary>
    private readonly HashSet<Node> _effects = [];
    private WaitScope _episode = sceneWaits.NewScope();

    protected override void OnReceive(MessageItemsMatchPlaying msg) => Play(msg).Forget();

    protected override void OnReceive(EpisodeStartedMessage msg) => Clear();

    protected override void OnReceive(IEpisodeLeftMessage msg) => Clear();

    private void Clear()
    {
        // The scope is replaced before the nodes go, so later effects wait on the new one.
        _episode.Dispose();
        _episode = sceneWaits.NewScope();
        foreach (var effect in _effects)
        {
            effect.Destroy();
        }

        _effects.Clear();
    }

    private async Task Play(MessageItemsMatchPlaying match)
    {
        var wait = _episode.Wait;
        DestroyAfter(EffectSeconds, Spawn(Ring, match.CenterSlot)).Forget();
        await wait.Seconds(StarsDelaySeconds);
        DestroyAfter(EffectSeconds, Spawn(Stars, match.CenterSlot)).Forget();
        if (match.IsGoal)
        {
            var star = Spawn(StarToFlyUp, match.CenterSlot);
            // The target is read once, as the flight starts. The star lands 0.9 seconds into the
            // match, after the 0.2 delay and 0.7 flight, and only then does the message let the
            // total counter catch up.
            await wait.Sequence().Append(star.TweenPosition(goals.GoalsPanel.TotalGoalView.Node.Position, StarFlightSeconds));
            Broker.Publish(new MessageMatchedItemFlyToGoal(match.ItemId));
            await DestroyAfter(StarLingerSeconds, star);
        }
    }

    private Node Spawn(string address, Node slot)
    {
        var effect = assets.Require<Template>(address).Instantiate(slot);
        _effects.Add(effect);
        return effect;
    }

    private async Task DestroyAfter(float seconds, Node effect)
    {
        await _episode.Wait.Seconds(seconds);
        // Untracked first, so that Clear does not destroy the node a second time.
        _effects.Remove(effect);
        effect.Destroy();
    }
}
