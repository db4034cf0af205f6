/*
 * Builds the window framework on a headless host for the tests that derive from it. The
 * constructor registers window templates, starts the host with the services, preloads the labelled
 * templates and then loads a scene with one canvas, in that order. The fixture itself plays two
 * parts for the services: it is the holder of the preloaded assets and the network status. Derived
 * tests open windows through Windows, add widgets with Show, and let animations end with Settle.
 */
using AssetsManagement;
using CodeBase.UITooltip;
using Dravik.Network;
using DravikUIManagement;
using Message;
using R3;
using static CodeBase.Utils.Kit;

namespace TrinketTrail.Tests.UI;

/// <summary>The window framework on an empty scene, offline, with a few windows of the tests' own.</summary>
public abstract class WindowsFixture : IDisposable, IAssetsHolder, INetworkStatusProvider
{
    /// <summary>
    /// Ties registration to the preload request; a template registered without this label, such as
    /// Forgotten, is not loaded ahead.
    /// </summary>
    private const string Preloaded = "Preloaded";

    protected WindowsFixture()
    {
        var catalogue = Host.Engine.Catalogue;
        catalogue.Register(new Template(nameof(Plain), () => Dialog<Plain>("Plain", _ => [])), Preloaded);
        catalogue.Register(new Template(nameof(Forgotten), () => Dialog<Forgotten>("Forgotten", _ => [])));
        catalogue.Register(new Template(nameof(Scripted), () => Dialog<Scripted>("Scripted", Script)), Preloaded);
        catalogue.Register(new Template(nameof(WindowModal), WindowModal.Template), Preloaded);
        catalogue.Register(new Template(UITooltipService.Address, TooltipView.Template), Preloaded);
        Project = Host.Start(binder =>
        {
            binder.Install<MessageBrokerInstaller>();
            binder.Install(new AssetsManagementInstaller(new(new AssetBundleEventsMock())));
            binder.Install(new WindowsServiceInstaller(new()));
            binder.Instance<INetworkStatusProvider>(this);
            binder.ByInterfaces<TextSpriteProvider>();
            binder.ByInterfaces<UITooltipService>();
        });
        var assets = Project.Resolve<IAssetsProvider>();
        // Waits for the load to end, since windows opened before it would be reported as not
        // loaded.
        Host.Await(assets.PreloadAssetsAsync(this, [LoadRequest.CreateMultiple(Preloaded, AssetType.Template)]));
        LoadScene();

        // Runs each time a Scripted window is built, not at registration, so it uses the set-up
        // current at that time and lets its exceptions out through the template.
        IEnumerable<IWidget> Script(Scripted window)
        {
            SetUpScripted(window);
            return [];
        }
    }

    /// <summary>
    /// Stays false, which is what keeps the fixture offline.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsConnected { get; } = new ReactiveProperty<bool>(false);

    /// <summary>
    /// Created by an initializer, which runs before the constructor body that relies on it.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected Context Project { get; }

    protected IWindowsService Windows => Project.Resolve<IWindowsService>();

    protected IMessageBrokerService Broker => Project.Resolve<IMessageBrokerService>();

    /// <summary>
    /// Null until LoadScene has run, and replaced by a new canvas whenever it runs again.
    /// </summary>
    protected Canvas SceneCanvas { get; private set; } = null!;

    protected Action<Scripted> SetUpScripted { get; set; } = _ => { };

    public void Dispose() => Host.Dispose();

    protected void LoadScene()
    {
        SceneCanvas = RootCanvas("Canvas", SortingLayer.HUD);
        // The SceneContext is required: without one in the scene, opening a window throws.
        Host.Engine.Scenes.Load(new("Stage", () => new Node().With(new SceneContext()).WithChildren(SceneCanvas)));
        Host.Step();
    }

    /// <summary>Lets every window animation end.</summary>
    protected void Settle() => Host.RunSeconds(1);

    protected T Show<T>(T widget)
        where T : IWidget
    {
        // Injected before it joins the canvas, so the widget has its services by the time the
        // scene takes it in.
        Project.Inject(widget.Node);
        SceneCanvas.WithChildren(widget);
        Host.Step();
        return widget;
    }

    /// <summary>
    /// Taps a point and not the widget itself, so a window or a lock in the way can keep the tap
    /// from it.
    /// </summary>
    protected void Tap(IWidget widget) => Host.Tap(widget.RectNode.WorldRect.Center);

    protected sealed class Plain : Window;

    /// <summary>No preload covers it.</summary>
    protected sealed class Forgotten : Window;

    /// <summary>Tells its payload about each of its hooks.</summary>
    protected sealed class Scripted : PayloadWindow<Action<string>>
    {
        private Action<string> _tell = null!;

        /// <summary>
        /// Keeps the payload before using it, as the later hooks get none passed and depend on this
        /// one having run.
        /// </summary>
        protected override void OnOpening(Action<string> payload) => (_tell = payload)("hook opening");

        protected override void OnOpenAnimFinished() => _tell("hook finished");

        protected override void OnOpenAnimFinishedAndTouchUnlocked() => _tell("hook unlocked");

        protected override void OnClosed() => _tell("hook closed");
    }
}
