using CodeBase.Utils;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>A window in which the episode counts as lost. It can't be dismissed: the ways out are its offers and Home.</summary>
public abstract class LossWindow<TPayload> : PayloadWindow<TPayload>
{
    protected LossWindow() => ClosableFromUser = false;

    public TextButtonView HomeButton { get; private set; } = null!;

    /// <summary>The Home button, with its price on its corner.</summary>
    protected TextButtonView BuildHome() => HomeButton = TextButton("Home", Theme.Danger, Art.Home).Wide(440).WithChildren(
        Icon(Art.BrokenHeart, 104).WithChildren(Label("-1").Fill()).CenteredAt(Alignment.TopRight, -6, -22));
}
