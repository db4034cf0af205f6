/*
 * Instantiates the UI root under the persistent node and hands it out afterwards. CreateUIRoot
 * must come first, as UIRoot and ValuableAmountPoint throw until then.
 */
namespace DravikUIManagement;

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

    /// <summary>
    /// Instantiates anew on each call; WindowsFactory guards its own call with an early return.
    /// </summary>
    public void CreateUIRoot() => _uiRoot = (RectNode)resources.Get<Template>(UIRootPrefabPath).Instantiate(scenes.Persistent);

    public RectNode UIRoot() => _uiRoot ?? throw new InvalidOperationException("The UI root has not been created yet.");
}
