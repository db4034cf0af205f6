/*
 * Maps an AnimationId to a new animation bound to the given container. None and unlisted ids give
 * null, on which BaseWindow finishes opening and closing at once, without a tween.
 */
namespace DravikUIManagement;

public interface IOpenCloseAnimationsFactory
{
    IOpenCloseAnimation? Create(RectNode container, AnimationId id);
}

/// <summary>Gives each window an animation of its own.</summary>
public sealed class OpenCloseAnimationsFactory : IOpenCloseAnimationsFactory
{
    public IOpenCloseAnimation? Create(RectNode container, AnimationId id) => id switch
    {
        AnimationId.FadeAndScale => new AnimationFadeAndScale(container),
        AnimationId.Fade => new AnimationFade(container),
        AnimationId.TranslateFromLeft => new AnimationTranslateFromLeft(container),
        _ => null,
    };
}
