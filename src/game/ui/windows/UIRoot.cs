namespace DravikUIManagement;

/// <summary>On the canvas on which all windows are drawn. It outlives the scenes.</summary>
public sealed class UIRoot(Node valuableAmountPoint) : Component
{
    public Node ValuableAmountPoint => valuableAmountPoint;

    public static Node Template()
    {
        var point = new RectNode(nameof(ValuableAmountPoint));
        return new RectNode().With(new Canvas { SortingLayer = SortingLayer.Windows }, new UIRoot(point)).WithChildren(point);
    }
}
