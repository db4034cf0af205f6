namespace CodeBase.Utils;

/// <summary>
/// The widgets that templates are made of; import them with <c>using static</c>. Each gives the component that a view would keep,
/// or else its object, and either can be placed (see <see cref="Placement"/>) and listed as a child.
/// </summary>
public static partial class Kit
{
    /// <summary>A screen-filling canvas; without a camera it is an overlay.</summary>
    public static Canvas RootCanvas(string name, SortingLayer layer, params IEnumerable<IWidget> children) =>
        Group(name, children).Add(new Canvas { SortingLayer = layer });

    /// <summary>A bare rectangle, whose children place themselves.</summary>
    public static RectNode Group(string name, params IEnumerable<IWidget> children) => new RectNode(name).WithChildren(children);

    /// <summary>The part of a screen-filling parent that the device leaves free.</summary>
    public static RectNode Safe(params IEnumerable<IWidget> children) => Group("SafeArea", children).Fill().With(new SafeArea());

    public static RectNode Row(params IEnumerable<IWidget> children) =>
        Group("Row", children).With(new HorizontalLayoutGroup { Spacing = Theme.Gap });

    public static RectNode Column(params IEnumerable<IWidget> children) =>
        Group("Column", children).With(new VerticalLayoutGroup { Spacing = Theme.Gap });

    public static RectNode Grid(int columns, Vector2 cellSize, params IEnumerable<IWidget> children) =>
        Group("Grid", children).With(new GridLayoutGroup(columns, cellSize) { Spacing = Theme.Gap });

    /// <summary>Empty room in a row or column: of the given length, or else all that is left.</summary>
    public static RectNode Spacer(float length = 0) => Group("Spacer").Sized(length, length).Flexible();

    /// <summary>A column that scrolls. In a column of its own it takes the room that is left.</summary>
    public static ScrollView ScrollColumn(params IEnumerable<IWidget> children) =>
        Scrolling(Column(children).With(new ContentFitter { FitsHeight = true }).Padded(Theme.Margin), Axis.Vertical);

    /// <summary>A row that scrolls. In a row of its own it takes the room that is left.</summary>
    public static ScrollView ScrollRow(params IEnumerable<IWidget> children) =>
        Scrolling(Row(children).With(new ContentFitter { FitsWidth = true }), Axis.Horizontal);

    private static ScrollView Scrolling(RectNode content, Axis axis) =>
        Group("Scroll", content.Named("Content")).Flexible().Add(new ScrollView(content, axis));
}
