using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>
/// A pair of arrows beside a scrolling row of equal items, outside its view. They are there only while the row is longer than the
/// room for it, then dimmed at the end that shows all there is, and a press on one turns the row by as many whole items as the view
/// shows.
/// </summary>
public sealed class ScrollHints : Component, IUpdatable
{
    public const float Room = 52;

    private const float Size = 46;
    private const float Rim = 4;
    private const float DimmedAlpha = 0.35f;
    private const float GlidePerSecond = 16;

    /// <summary>Less than this out of view is only the row's margin.</summary>
    private const float NoticeableUnits = 24;

    private readonly ScrollView _row;
    private readonly Button _before;
    private readonly Button _beyond;
    private float? _target;
    private float _placed;

    private ScrollHints(ScrollView row, Button before, Button beyond)
    {
        (_row, _before, _beyond) = (row, before, beyond);
        before.Clicked.Subscribe(_ => Turn(-1));
        beyond.Clicked.Subscribe(_ => Turn(1));
    }

    /// <summary>The row between its arrows, which takes the room that it is given.</summary>
    public static RectNode Create(ScrollView row)
    {
        var (before, beyond) = (Arrow("MoreBefore", angle: 0), Arrow("MoreBeyond", angle: 180));
        var frame = Row(before, row, beyond).Named("ScrollFrame").Spaced(0).Flexible();
        frame.Add(new ScrollHints(row, before, beyond));
        return frame;
    }

    public void Update()
    {
        var overflows = _row.Content.Width > _row.RectNode.Width + (_before.Node.Active ? 2 * Room : 0);
        _before.Node.Active = _beyond.Node.Active = overflows;
        if (!overflows)
        {
            _target = null;
            return;
        }

        var (before, beyond) = _row.OutOfView;
        Show(_before, before > NoticeableUnits);
        Show(_beyond, beyond > NoticeableUnits);
        Glide(before, before + beyond);
    }

    private static Button Arrow(string name, float angle)
    {
        var chevron = Icon(Art.Back, Size * 0.7f).At(Alignment.Center);
        chevron.RectNode.LocalRotation = angle;
        var face = Group("Face", Solid(Theme.Ink, Size / 2).Fill(), Solid(Theme.Gold, Size / 2 - Rim).Fill(new Insets(Rim)), chevron)
            .Sized(Size, Size).CenteredAt(Alignment.Center, y: 4);
        var button = new Button();
        var arrow = Group(name, face).Wide(Room).With(new HitArea(), new CanvasGroup(), new PressDip(button, face));
        return arrow.Add(button).Hidden();
    }

    private static void Show(Button arrow, bool isLive)
    {
        arrow.Interactable = isLive;
        arrow.Node.Get<CanvasGroup>().Alpha = isLive ? 1 : DimmedAlpha;
    }

    /// <summary>Brings the item after the last whole one in view, or before the first, to the opposite edge.</summary>
    private void Turn(int way)
    {
        var items = _row.Content.Get<LayoutGroup>();
        var first = _row.Content.Children.OfType<RectNode>().FirstOrDefault(child => child.Active);
        var (before, beyond) = _row.OutOfView;
        if (first is null || before + beyond <= 0)
        {
            return;
        }

        // The row starts with its padding, so an offset of whole strides leaves that margin before an item.
        var stride = first.Width + items.Spacing;
        var view = _row.RectNode.Width - items.Padding.Left - items.Padding.Right + items.Spacing;
        var page = Math.Max(1, MathF.Floor(view / stride));
        var from = _target ?? before;
        var item = way > 0 ? MathF.Floor(from / stride + 0.01f) + page : MathF.Ceiling(from / stride - 0.01f) - page;
        _target = Math.Clamp(item * stride, 0, before + beyond);
        _placed = before;
    }

    private void Glide(float offset, float overflow)
    {
        // Anything else that moves the row, a drag or the goals' own scrolling, takes over from the arrows.
        if (_target is not { } target || MathF.Abs(offset - _placed) > 0.5f)
        {
            _target = null;
            return;
        }

        var next = float.Lerp(target, offset, MathF.Exp(-GlidePerSecond * Engine.Loop.UnscaledDeltaTime));
        next = MathF.Abs(next - target) < 0.5f ? target : next;
        _row.NormalizedPosition = next / overflow;
        _placed = _row.OutOfView.Before;
        if (next == target)
        {
            _target = null;
        }
    }
}
