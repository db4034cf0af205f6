/*
 * Builds windows and their backdrops as children of one windows root, where the sibling index
 * decides what lies above what. SetWindowsService must come first, then CreateWindowsRoot, and
 * only then windows and backdrops. A window's template comes from the loaded assets, or from a
 * late load that is reported, and is instantiated through the active scene's context. CreateDarken
 * expects its window to exist already, because it slips in below the last child.
 */
using System.Globalization;
using AssetsManagement;
using DravikUIManagement.UIWindows.Data;
using Message;

namespace DravikUIManagement;

public interface IWindowsFactory
{
    /// <summary>A backdrop directly below the newest window.</summary>
    Darken CreateDarken();

    TWindow CreateWindow<TWindow>(Action? onBackClickDefaultAction, object? payload)
        where TWindow : BaseWindow;

    void CreateWindowsRoot();

    void SetWindowsService(IWindowsService windowsService);
}

/// <summary>Makes a window from the template that bears its class name, with the services of the active scene.</summary>
public sealed class WindowsFactory(
    IMessageBrokerService messageBrokerService,
    IAssetsProvider assetsProvider,
    IDiContainerCurrentSceneProvider sceneContainer,
    IOpenCloseAnimationsFactory animationsFactory,
    IUIRootFactory uiRootFactory,
    SceneManager scenes,
    ICrashReporter crashReporter) : IWindowsFactory, IAssetsHolder
{
    private const string NotLoadedFormat = "Asset {0} is not loaded at scene {1}. Check {2} config";

    private IWindowsService _windowsService = null!;
    private RectNode? _windowsRoot;

    private RectNode WindowsRoot => _windowsRoot ?? throw new InvalidOperationException("The windows root has not been created yet.");

    public void SetWindowsService(IWindowsService windowsService) => _windowsService = windowsService;

    public void CreateWindowsRoot()
    {
        // A repeated call must stop here, or Cleanup would make the service forget windows that
        // are still open.
        if (_windowsRoot is not null)
        {
            return;
        }

        uiRootFactory.CreateUIRoot();
        _windowsService.Cleanup();
        _windowsRoot = new RectNode(nameof(WindowsFactory)).ToFullScreenRect();
        _windowsRoot.SetParent(uiRootFactory.UIRoot());
        // First among the UI root's children, so that siblings such as the ValuableAmountPoint lie
        // above the windows.
        _windowsRoot.SiblingIndex = 0;
    }

    public Darken CreateDarken()
    {
        var node = new RectNode(nameof(Darken)).ToFullScreenRect();
        node.SetParent(WindowsRoot);
        // Count already includes the new node. With a backdrop, its window and a newer window, it
        // is 4, so the node moves from index 3 to 2, just below the newest window. Alone it would
        // get -1, hence the Max.
        node.SiblingIndex = Math.Max(0, WindowsRoot.Children.Count - 2);
        return node.Add(new Darken());
    }

    public TWindow CreateWindow<TWindow>(Action? onBackClickDefaultAction, object? payload)
        where TWindow : BaseWindow
    {
        var name = typeof(TWindow).Name;
        var template = assetsProvider.GetAsset<Template>(name) ?? LoadLate(name);
        if (!sceneContainer.DiContainerForCurrentSceneFound())
        {
            // The payload is used only for this error text; null or another payload type leaves it
            // blank.
            var payloadText = (payload as ModalWindowPayload)?.ContentKey;
            var error = new InvalidOperationException(
                $"DiContainerForCurrentScene not Found, window: {name}, scene: {scenes.Active.Name}, payloadText: {payloadText} ");
            crashReporter.Report(error);
            throw error;
        }

        // A template that is still null after the late load throws here, so a missing scene
        // context is reported first.
        var window = sceneContainer.DiContainerCurrentScene
            .InstantiateTemplate(template ?? throw new InvalidOperationException($"There is no template {name}."), WindowsRoot)
            .Get<TWindow>();
        // Must precede opening: it creates the animation from the window's AnimationId and
        // supplies the services that its back action uses.
        window.Construct(_windowsService, animationsFactory, messageBrokerService, onBackClickDefaultAction);
        window.Node.SiblingIndex = WindowsRoot.Children.Count - 1;
        UpdateRootCanvas();
        return window;
    }

    /// <summary>Has the UI root's canvas sort its children again at once; its sorting order ends as it was.</summary>
    private void UpdateRootCanvas()
    {
        if (WindowsRoot.Parent?.TryGet<Canvas>(out var canvas) == true)
        {
            canvas.SortingOrder--;
            canvas.SortingOrder++;
        }
    }

    /// <summary>Every window should come with a scene's preload. One that didn't still opens, but the omission is reported.</summary>
    private Template? LoadLate(string name)
    {
        crashReporter.Report(new InvalidOperationException(string.Format(
            CultureInfo.InvariantCulture, NotLoadedFormat, name, scenes.Active.Name, typeof(WindowsRulesStaticData).FullName)));
        assetsProvider.LoadAsset(this, LoadRequest.CreateSinge(name, AssetType.Template));
        // Asks again right after the load call; null here makes CreateWindow throw.
        return assetsProvider.GetAsset<Template>(name);
    }
}

public static class GameObjectExtensions
{
    /// <summary>Makes the object cover its parent exactly.</summary>
    public static RectNode ToFullScreenRect(this RectNode node)
    {
        node.LocalScale = Vector2.One;
        return node.Stretch();
    }
}
