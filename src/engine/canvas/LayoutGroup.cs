/*
 * Arranges child rectangles in rows, columns or grids, one axis at a time. CanvasLayout calls
 * Arrange on the outermost group for the horizontal axis and then for the vertical one; each call
 * places the group's members and then goes down into the members that are groups themselves.
 * PreferredSize runs the other way, adding up sizes from the content so that an outer group or a
 * fitter can ask for them. Subclasses supply Measure and Place, both of which work without the
 * padding.
 */
namespace TrinketTrail.Engine;

/// <summary>Places the active child rectangles of its object, anchoring them to its upper left corner.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutContent
{
    /// <summary>
    /// Reused to spare an allocation. Each call of Members refills it, so PreferredSize or Arrange
    /// of this same group must not run while the list is being looped over.
    /// </summary>
    private readonly List<RectNode> _members = [];

    public Insets Padding
    {
        get;
        set => Set(ref field, value);
    }

    public float Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// The initialiser writes the backing field without going through Set, so building a group
    /// invalidates no layout.
    /// </summary>
    public Alignment Alignment
    {
        get;
        set => Set(ref field, value);
    } = Alignment.Center;

    public float PreferredSize(Axis axis) => Measure(Members(), axis) + PaddingAlong(axis);

    internal static LayoutGroup? Of(Node node) => node.Find<LayoutGroup>() is { Enabled: true } group ? group : null;

    internal void Arrange(Axis axis)
    {
        var members = Members();
        var start = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        // With a width of 300 and paddings of 10 and 20, start is 10 and room is 270.
        Place(members, axis, start, this.RectNode.Size.Along(axis) - PaddingAlong(axis));
        foreach (var member in members)
        {
            // This has to follow Place, since a nested group divides up the size that Place has
            // just given it.
            Of(member)?.Arrange(axis);
        }
    }

    /// <summary>
    /// Three members with a spacing of 10 have gaps of 20; the Max keeps an empty group from
    /// getting a negative gap.
    /// </summary>
    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    private protected abstract float Measure(List<RectNode> members, Axis axis);

    private protected abstract void Place(List<RectNode> members, Axis axis, float start, float room);

    private float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private List<RectNode> Members()
    {
        _members.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child is RectNode { Active: true } member && !LayoutElement.IsIgnored(member))
            {
                _members.Add(member);
            }
        }

        return _members;
    }
}

/// <summary>
/// A row or a column. A child keeps the size that it was given. One without a size takes that of its content along the line, giving
/// way when the line is too short, and fills the line across unless it has a <see cref="ContentFitter"/>.
/// </summary>
public abstract class LineLayoutGroup(Axis direction) : LayoutGroup
{
    private protected override float Measure(List<RectNode> members, Axis axis)
    {
        float sum = 0, largest = 0;
        foreach (var member in members)
        {
            var size = LayoutElement.PreferredSize(member, axis);
            sum += size;
            largest = MathF.Max(largest, size);
        }

        return axis == direction ? sum + Gaps(members.Count) : largest;
    }

    private protected override void Place(List<RectNode> members, Axis axis, float start, float room)
    {
        if (axis == direction)
        {
            PlaceAlong(members, start, room);
            return;
        }

        foreach (var member in members)
        {
            var size = LayoutElement.HasGivenSize(member, axis) ? member.GivenSize.Along(axis)
                : ContentFitter.Fits(member, axis) ? MathF.Min(LayoutElement.PreferredSize(member, axis), room)
                : room;
            // The minimum is applied last and so wins over the room. A member that ends up larger
            // than the room sticks out on the sides that the alignment leaves to it.
            size = LayoutElement.Limit(member, axis, size);
            member.Drive(axis, start + (room - size) * Alignment.ShareBefore(axis), size);
        }
    }

    private void PlaceAlong(List<RectNode> members, float start, float room)
    {
        Span<float> sizes = stackalloc float[members.Count];
        float spare = room - Gaps(members.Count), weights = 0, yielding = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var weight = LayoutElement.Flexibility(members[i], direction);
            // A weighted member starts from its minimum instead of its content, and grows only by
            // its share of the spare room.
            sizes[i] = weight > 0 ? LayoutElement.Limit(members[i], direction, 0) : LayoutElement.PreferredSize(members[i], direction);
            spare -= sizes[i];
            weights += weight;
            yielding += Yields(members[i]) ? sizes[i] : 0;
        }

        var used = Gaps(members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            // With a room of 400, a spacing of 10, a given 100 and weights of 1 and 3, 280 is
            // spare and is shared as 70 and 210. When contents of 150 and 90 meet a room of 200
            // without spacing, the missing 40 is taken in proportion, which leaves 125 and 75.
            var share = spare > 0 && weights > 0 ? LayoutElement.Flexibility(members[i], direction) / weights
                : spare < 0 && yielding > 0 && Yields(members[i]) ? sizes[i] / yielding
                : 0;
            // A minimum can hold a member above its reduced size, and that excess isn't shared out
            // again. The total is therefore summed anew instead of being taken to equal the room.
            used += sizes[i] = LayoutElement.Limit(members[i], direction, sizes[i] + spare * share);
        }

        start += (room - used) * Alignment.ShareBefore(direction);
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Drive(direction, start, sizes[i]);
            start += sizes[i] + Spacing;
        }
    }

    /// <summary>
    /// Members with a given size don't shrink; only those sized by their content do.
    /// </summary>
    private bool Yields(RectNode member) => !LayoutElement.HasGivenSize(member, direction) && member.Find<ILayoutContent>() is not null;
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LineLayoutGroup(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LineLayoutGroup(Axis.Vertical);

/// <summary>Equal cells in reading order. A last row that isn't full is aligned by itself.</summary>
public sealed class GridLayoutGroup(int columns, Vector2 cellSize) : LayoutGroup
{
    /// <summary>
    /// Rows are rounded up: 7 members in 3 columns need (7 + 2) / 3 = 3. The column count is a
    /// divisor, so it must be at least 1.
    /// </summary>
    private protected override float Measure(List<RectNode> members, Axis axis) =>
        Extent(axis == Axis.Horizontal ? Math.Min(members.Count, columns) : (members.Count + columns - 1) / columns, axis);

    private protected override void Place(List<RectNode> members, Axis axis, float start, float room)
    {
        var cell = cellSize.Along(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Across, each row is measured by its own members. With 7 cells of 100 in 3 columns, a
            // spacing of 10 and a room of 320, a centred last row starts at (320 - 100) / 2 = 110.
            // Down, all rows share one extent.
            var (index, extent) = axis == Axis.Horizontal
                ? (column, Extent(Math.Min(members.Count - row * columns, columns), axis))
                : (row, Measure(members, axis));
            members[i].Drive(axis, start + (room - extent) * Alignment.ShareBefore(axis) + index * (cell + Spacing), cell);
        }
    }

    private float Extent(int cells, Axis axis) => cells * cellSize.Along(axis) + Gaps(cells);
}
