using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>An arrow on each end of a scrolling row at which there is more to see.</summary>
public sealed class ScrollHints(ScrollView row, Node before, Node beyond) : Component, IUpdatable
{
    private const float Size = 52;
    private const float Rim = 4;

    /// <summary>Less than this out of view is only the row's margin.</summary>
    private const float NoticeableUnits = 24;

    /// <summary>Fills its parent, which should be the row's frame.</summary>
    public static ScrollHints Create(ScrollView row)
    {
        var before = Arrow("MoreBefore", angle: 0).CenteredAt(Alignment.Left, x: 12, y: 4);
        var beyond = Arrow("MoreBeyond", angle: 180).CenteredAt(Alignment.Right, x: -14, y: 4);
        return Group("ScrollHints", before, beyond).Fill().Add(new ScrollHints(row, before, beyond));
    }

    public void Update()
    {
        before.Active = row.OutOfView.Before > NoticeableUnits;
        beyond.Active = row.OutOfView.Beyond > NoticeableUnits;
    }

    private static RectNode Arrow(string name, float angle)
    {
        var face = Solid(Theme.Gold, Size / 2 - Rim).Fill(new Insets(Rim, Rim, Rim, Rim));
        var chevron = Icon(Art.Back, Size * 0.7f).At(Alignment.Center);
        var arrow = Group(name, Solid(Theme.Ink, Size / 2).Fill(), face, chevron).Sized(Size, Size);
        arrow.LocalRotation = angle;
        return arrow.Hidden();
    }
}
