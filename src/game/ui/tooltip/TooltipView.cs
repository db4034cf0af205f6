using CodeBase.Utils;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.UITooltip;

/// <summary>A speech bubble with a margin around it; the margin below makes room for its tail.</summary>
public sealed class TooltipView(Text text, RectNode bubble, RectNode tail) : Component
{
    private const float SideMargin = 20;
    private const float TailRoom = 48;

    /// <summary>How near the tail may come to a side of the bubble, whose corners are round.</summary>
    private const float TailInset = 64;

    public Text Text => text;

    public RectNode RectTransformMessage => bubble;

    /// <summary>The row that wraps the message; its left padding is the bubble's side margin.</summary>
    public HorizontalLayoutGroup HorizontalLayoutGroup => Node.Get<HorizontalLayoutGroup>();

    public float PaddingX => HorizontalLayoutGroup.Padding.Left;

    /// <summary>Lives as long as the view.</summary>
    public CompositeDisposable CompositeDisposable { get; } = [];

    public static Node Template()
    {
        var text = Label().Inked();
        var bubble = Bubble(withTail: true, text);
        var tail = (RectNode)bubble.Children[^1];
        return Row(bubble).Padded(new Insets(SideMargin, 0, SideMargin, TailRoom)).Fitted().With(
            new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.AboveHUD, SortingOrder = 10, TakesPointer = false },
            new TooltipView(text, bubble, tail));
    }

    protected override void OnDestroy() => CompositeDisposable.Dispose();

    /// <summary>Moves the tail <paramref name="x"/> from the middle, for a bubble that had to give way to the screen's edge.</summary>
    public void PointAt(float x)
    {
        var reach = MathF.Max(bubble.Width / 2 - TailInset, 0);
        tail.AnchoredPosition = tail.AnchoredPosition.WithX(Math.Clamp(x, -reach, reach));
    }
}
