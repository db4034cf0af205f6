/*
 * Builds the goals row and the total counter in code, and exposes the parts that a controller
 * fills. Create lays out the panel once, while the two templates are copied for each goal: an
 * empty slot under the scroll content, then a goal view inside it. Slot and goal view share one
 * size, so a view at its slot's origin covers it.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>The HUD's scrolling row of goals, with the total counter beside it.</summary>
public sealed class GoalsPanel(ScrollView scrollRect, TotalGoalView totalGoalView) : Component
{
    public const float Height = 140;

    /// <summary>
    /// Goal places its icon, number and tick by fixed offsets within this size, so check them when
    /// changing it.
    /// </summary>
    private const float SlotWidth = 172;
    private const float SlotHeight = 112;

    public ScrollView ScrollRect => scrollRect;

    public TotalGoalView TotalGoalView => totalGoalView;

    /// <summary>
    /// Slots go into the scroll view's content, whose layout padding also serves as the margin when
    /// a slot is scrolled into view.
    /// </summary>
    public RectNode SlotsParent => scrollRect.Content;

    /// <summary>
    /// Holds no picture of its own; it keeps a place in the row while goal views move between
    /// slots.
    /// </summary>
    public Template EmptySlot { get; } = new("GoalSlot", () => Group("Slot").Sized(SlotWidth, SlotHeight));

    public Template GoalViewPrefab { get; } = new("Goal", Goal);

    /// <summary>The panel as a row, which takes the width that it is given.</summary>
    public static GoalsPanel Create()
    {
        var goals = ScrollRow();
        goals.CentersShortContent = true;
        goals.Content.Spaced(6).Padded(new Insets(14, 0, 14, 0));

        // The same label is laid out in the card and handed to the TotalGoalView, which is how the
        // counter reaches the view.
        var counter = Label(size: 56).Inked();
        var total = Card(counter.Flexible()).Named("TotalGoal").Padded(new Insets(20, 8, 20, 18)).Wide(210).Add(new TotalGoalView(counter));
        // Flexible, so the goals take the width that the total's fixed 210 and the gap of 14 leave
        // over.
        var card = Card(ScrollHints.Create(goals)).Named("Goals").Padded(new Insets(8, 6, 8, 16)).Flexible();
        return Row(card, total).Named("GoalsPanel").Spaced(14).Tall(Height).Add(new GoalsPanel(goals, total));
    }

    private static Node Goal()
    {
        var icon = Icon(null, 100).At(Alignment.Left, x: 8);
        var amount = Label(size: 50).Inked().Aligned(Alignment.Left).Sized(60, 60).At(Alignment.BottomLeft, 108, 2);
        // Starts hidden and overlaps the number's corner; the view shows one or the other,
        // depending on completion.
        var tick = Icon(Art.CheckBadge, 62).CenteredAt(Alignment.BottomRight, -60, 40).Hidden();
        return Group("Goal", icon, amount, tick).Sized(SlotWidth, SlotHeight).With(new GoalView(icon, amount, tick.Node));
    }
}

public interface IGoalsPanelProvider
{
    GoalsPanel GoalsPanel { get; }
}

/// <summary>Hands out the scene's goals panel.</summary>
public sealed class GoalsPanelProvider(GoalsPanel goalsPanel) : IGoalsPanelProvider
{
    public GoalsPanel GoalsPanel => goalsPanel;
}
