namespace CodeBase.GameCore;

/// <summary>One way for a wrong-tap marker to appear.</summary>
public abstract class WrongMarkerBehaviour
{
    /// <summary>Starts the animation.</summary>
    public abstract Sequence CreateSequence(Node target, SpriteRenderer? spriteRenderer);

    /// <summary>Readies a circle for fading out: opaque, and of the given size.</summary>
    protected SpriteRenderer ShowCircle(Node target, SpriteRenderer? spriteRenderer, float scale)
    {
        var circle = spriteRenderer
            ?? throw new ArgumentException($"{GetType().Name} animation behaviour for wrong marker circle requires sprite renderer");
        circle.Color = circle.Color.WithAlpha(1);
        target.LocalScale = new(scale);
        return circle;
    }
}

/// <summary>Swells, waits and shrinks back.</summary>
public sealed class WrongMarkerDefault : WrongMarkerBehaviour
{
    public override Sequence CreateSequence(Node target, SpriteRenderer? spriteRenderer) => target.Sequence()
        .Append(target.TweenScale(target.LocalScale * 1.1f, 0.2f))
        .Append(target.TweenScale(target.LocalScale, 0.2f).SetDelay(0.2f));
}

/// <summary>Flinches, then grows and fades.</summary>
public sealed class WrongMarkerDecrease : WrongMarkerBehaviour
{
    public override Sequence CreateSequence(Node target, SpriteRenderer? spriteRenderer)
    {
        var circle = ShowCircle(target, spriteRenderer, 0.8f);
        return target.Sequence().Append(target.TweenScale(0.6f, 0.1f)).Append(target.TweenScale(1, 0.4f)).Join(circle.TweenAlpha(0, 0.4f));
    }
}

/// <summary>Grows and fades.</summary>
public sealed class WrongMarkerIncrease : WrongMarkerBehaviour
{
    public override Sequence CreateSequence(Node target, SpriteRenderer? spriteRenderer)
    {
        var circle = ShowCircle(target, spriteRenderer, 0.5f);
        return target.Sequence().Append(target.TweenScale(1, 1)).Join(circle.TweenAlpha(0, 1));
    }
}
