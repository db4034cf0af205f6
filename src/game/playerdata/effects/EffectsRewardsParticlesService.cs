/*
 * Creates a spray, flies it to its destination and destroys it, all within the returned task.
 * Receiving and spending share Fly and differ in their template and in how long the node stays
 * after landing.
 */
namespace EffectsRewards;

/// <summary>Flies a spray of one icon between two world positions.</summary>
public interface IEffectsRewardsParticlesService
{
    Task PlayFlyReceive(Node parent, Vector2 start, Vector2 destination, Sprite sprite);

    Task PlayFlySpend(Node parent, Vector2 start, Vector2 destination, Sprite sprite);
}

/// <inheritdoc cref="IEffectsRewardsParticlesService"/>
public sealed class EffectsRewardsParticlesService(IEffectsRewardsParticlesFactory factory) : IEffectsRewardsParticlesService
{
    private const float FlightSeconds = 1;
    private const float SpendEndDelaySeconds = 0.1f;

    public Task PlayFlyReceive(Node parent, Vector2 start, Vector2 destination, Sprite sprite) =>
        Fly(factory.CreateReceiving(parent, new(sprite)), start, destination, endDelaySeconds: 0);

    public Task PlayFlySpend(Node parent, Vector2 start, Vector2 destination, Sprite sprite) =>
        Fly(factory.CreateSpending(parent, new(sprite)), start, destination, SpendEndDelaySeconds);

    private static async Task Fly(Node particles, Vector2 start, Vector2 destination, float endDelaySeconds)
    {
        // Set before the tween, so that the flight begins here and not where the new node happened
        // to be.
        particles.Position = start;
        // Receiving takes 1 + 0 = 1 second, spending 1 + 0.1 = 1.1.
        await particles.Sequence().Append(particles.TweenPosition(destination, FlightSeconds)).AppendInterval(endDelaySeconds);
        particles.Destroy();
    }
}
