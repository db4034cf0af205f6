namespace TrinketTrail.Engine;

/// <summary>Content that knows how much room it would like. Its height is asked for once its width is settled.</summary>
public interface ILayoutContent
{
    float PreferredSize(Axis axis);
}

/// <summary>A component whose settings bear on the layout around its object.</summary>
public abstract class LayoutComponent : Component
{
    protected void Set<T>(ref T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            current = value;
            if (IsActiveAndEnabled)
            {
                InvalidateLayout();
            }
        }
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    private void InvalidateLayout()
    {
        this.RectNode.InvalidateLayout();
        (Node.Parent as RectNode)?.InvalidateLayout();
    }
}

/// <summary>Sizes its object to the text or layout group on it.</summary>
public sealed class ContentFitter : LayoutComponent
{
    public bool FitsWidth
    {
        get;
        set => Set(ref field, value);
    }

    public bool FitsHeight
    {
        get;
        set => Set(ref field, value);
    }

    internal static bool Fits(Node node, Axis axis) =>
        node.Find<ContentFitter>() is { Enabled: true } fitter && (axis == Axis.Horizontal ? fitter.FitsWidth : fitter.FitsHeight);
}

/// <summary>Overrules how layout sizes its object.</summary>
public sealed class LayoutElement : LayoutComponent
{
    public float MinWidth
    {
        get;
        set => Set(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Its weight when a row shares out the room that the other children leave. It counts only without a given width.</summary>
    public float FlexibleWidth
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The same as <see cref="FlexibleWidth"/>, in a column.</summary>
    public float FlexibleHeight
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The parent's group passes it over, and it keeps its own anchors.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Set(ref field, value);
    }

    internal static bool IsIgnored(Node node) => Of(node)?.IgnoreLayout == true;

    internal static float Flexibility(RectNode node, Axis axis) =>
        Of(node) is not { } element || HasGivenSize(node, axis) ? 0
        : axis == Axis.Horizontal ? element.FlexibleWidth
        : element.FlexibleHeight;

    internal static bool HasGivenSize(RectNode node, Axis axis) => node.GivenSize.Along(axis) > 0 && !ContentFitter.Fits(node, axis);

    /// <summary>The size that the object was given or, without one, the size of its content.</summary>
    internal static float PreferredSize(RectNode node, Axis axis) =>
        Limit(node, axis, HasGivenSize(node, axis) ? node.GivenSize.Along(axis) : node.Find<ILayoutContent>()?.PreferredSize(axis) ?? 0);

    internal static float Limit(Node node, Axis axis, float size) => Of(node) switch
    {
        null => MathF.Max(size, 0),
        var element when axis == Axis.Horizontal => MathF.Max(size, element.MinWidth),
        var element => MathF.Max(size, element.MinHeight),
    };

    private static LayoutElement? Of(Node node) => node.Find<LayoutElement>() is { Enabled: true } element ? element : null;
}
