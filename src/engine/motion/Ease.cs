namespace TrinketTrail.Engine;

public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
    InExpo,
    OutExpo,
}

public static class Easing
{
    /// <summary>The eased progress at <paramref name="t"/>; exactly 0 and 1 at the two ends.</summary>
    public static float At(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.OutQuad => t * (2 - t),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            _ => t,
        },
    };
}
