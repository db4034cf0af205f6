/*
 * Gives a tappable view access to the sprite renderer on its node.
 */
namespace CodeBase.GameCore;

public interface ISpriteView
{
    SpriteRenderer SpriteRenderer { get; }
}

public class ClickableSpriteView : ClickableView, ISpriteView
{
    public SpriteRenderer SpriteRenderer => Node.Get<SpriteRenderer>();
}
