using CodeBase.Valuables;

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
        particles.Position = start;
        await particles.Sequence().Append(particles.TweenPosition(destination, FlightSeconds)).AppendInterval(endDelaySeconds);
        particles.Destroy();
    }
}

public interface IEffectsReceiveRewardsParticlesDestination
{
    /// <summary>A position in the canvas's world.</summary>
    Vector2 GetDestination(IReward reward, Canvas rootCanvas);
}

/// <summary>Currencies fly to the top of the screen, where their counters are, and boosters to their buttons at the bottom.</summary>
public sealed class EffectsReceiveRewardsParticlesDestination(Screen screen) : IEffectsReceiveRewardsParticlesDestination
{
    public Vector2 GetDestination(IReward reward, Canvas rootCanvas) =>
        rootCanvas.ScreenToWorld(new((int)screen.Width / 2, reward is RewardCurrency ? screen.Height : 0));
}

public static class RectTransformExtensions
{
    /// <summary>The place of a rectangle of an overlay canvas, in pixels from the screen's upper left corner.</summary>
    public static Rect RectTransformToScreenSpace(this RectNode rect)
    {
        var size = rect.Size * rect.Scale;
        var top = rect.Position.Y + size.Y * (1 - rect.Pivot.Y);
        return new(rect.Position.X - size.X * rect.Pivot.X, rect.Engine.Screen.Height - top, size.X, size.Y);
    }
}
