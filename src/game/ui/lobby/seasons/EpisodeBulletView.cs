/*
 * Stacks three pictures in one group and shows the one that fits the episode's state. Build makes
 * the group and SeasonView wraps it in a template. SeasonPresenter then copies that template for
 * each episode and sets the copy's state.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.Lobby.Views;

/// <summary>One episode's dot on a season card.</summary>
public sealed class EpisodeBulletView(Graphic bulletLocked, Graphic bulletCurrent, Graphic bulletCompleted) : Component
{
    private const float SeasonLockedAlpha = 0.4f;
    private const float Diameter = 52;

    public enum BulletState
    {
        LockedButSeasonUnlocked = 0,
        Current = 1,
        Completed = 2,
        SeasonLocked = 3,
    }

    public Graphic BulletLocked => bulletLocked;

    public Graphic BulletCurrent => bulletCurrent;

    public Graphic BulletCompleted => bulletCompleted;

    public static EpisodeBulletView Build()
    {
        var locked = Solid(Theme.SoftInk, Diameter).Named("Locked").Sized(26, 26).At(Alignment.Center);
        // The star is 68 units across in a group 52 tall, so the current episode stands out beyond
        // the row.
        var current = Icon(Art.Star, Diameter + 16).Named("Current").At(Alignment.Center, y: 2);
        var completed = Icon(Art.CheckBadge, Diameter).Named("Completed").At(Alignment.Center);
        return Group("Bullet", locked, completed, current).Tall(Diameter).Flexible().Add(new EpisodeBulletView(locked, current, completed));
    }

    public void ShowBulletForState(BulletState state)
    {
        bulletLocked.Node.Active = state is BulletState.LockedButSeasonUnlocked or BulletState.SeasonLocked;
        bulletCurrent.Node.Active = state == BulletState.Current;
        bulletCompleted.Node.Active = state == BulletState.Completed;
        // Both locked states share one dot, and only this fainter alpha tells a locked season from
        // an episode still ahead in an open one.
        if (state == BulletState.SeasonLocked)
        {
            bulletLocked.Color = bulletLocked.Color with { A = SeasonLockedAlpha };
        }
    }
}
