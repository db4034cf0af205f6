namespace CodeBase.Utils;

/// <summary>Starts the animation at or below its object somewhere in its course, so that copies don't move in step.</summary>
public sealed class AnimatorRandom : Component
{
    protected override void Start() => Node.FindInChildren<Animator>()?.PlayCurrentStateAtRandomNormalizedTime();
}

public static class AnimatorExtensions
{
    public static void PlayCurrentStateAtRandomNormalizedTime(this Animator animator) => animator.Seek(animator.Engine.Random.Value());
}
