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

public interface IUIRootFactory
{
    Node ValuableAmountPoint { get; }

    void CreateUIRoot();

    RectNode UIRoot();
}

/// <summary>Makes the UI root and remembers it.</summary>
public sealed class UIRootFactory(Resources resources, SceneManager scenes) : IUIRootFactory
{
    public const string UIRootPrefabPath = "UIManagement/UIRoot";

    private RectNode? _uiRoot;

    public Node ValuableAmountPoint => UIRoot().Get<UIRoot>().ValuableAmountPoint;

    public void CreateUIRoot() => _uiRoot = (RectNode)resources.Get<Template>(UIRootPrefabPath).Instantiate(scenes.Persistent);

    public RectNode UIRoot() => _uiRoot ?? throw new InvalidOperationException("The UI root has not been created yet.");
}
