/*
 * Builds the two sprays as templates and later gives them their icon. Receiving and Spending share
 * one layout and pass different sizes and amounts; SetSprite must follow, because the head is made
 * without a picture.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace EffectsRewards;

/// <summary>A flying icon that sheds smaller ones. The trail has died down by the time that the flight ends.</summary>
public sealed class RewardParticles(Image head, ParticleSystem trail) : Component
{
    public static Node Receiving() => Template(iconSize: 190, burst: 10, sparklesPerSecond: 50);

    /// <summary>
    /// With no burst and no sparkles, only the trail's steady emission accompanies the head.
    /// </summary>
    public static Node Spending() => Template(iconSize: 110, burst: 0, sparklesPerSecond: 0);

    public void SetSprite(Sprite sprite) => head.Sprite = trail.Sprite = sprite;

    private static RectNode Template(float iconSize, int burst, float sparklesPerSecond)
    {
        // SetSprite does not reach this system, so the sparkles look the same for each reward.
        var sparkles = Group("Sparkles").Add(new ParticleSystem
        {
            SpritePath = Art.Sparkle,
            PerSecond = sparklesPerSecond,
            EmissionSeconds = 0.7f,
            LifeSeconds = (0.25f, 0.45f),
            Speed = (100, 420),
            Size = (40, 90),
            Spread = new(60),
            Colors = [Color.White, Theme.Gold],
        });
        // Sizes follow the icon: 190 gives 76 to 123.5, and 110 gives 44 to 71.5.
        var trail = Group("Trail").Add(new ParticleSystem
        {
            Burst = burst,
            PerSecond = 22,
            EmissionSeconds = 0.65f,
            LifeSeconds = (0.35f, 0.5f),
            Speed = (250, 700),
            Size = (iconSize * 0.4f, iconSize * 0.65f),
            Spin = (-200, 200),
            Growth = 0.7f,
            Drag = 2.5f,
        });
        var head = Icon(null, iconSize).At(Alignment.Center);
        return Group("Particles", sparkles, trail, head).With(new RewardParticles(head, trail));
    }
}
