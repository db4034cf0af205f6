using CodeBase.Ads;
using CodeBase.AssetManagement;
using CodeBase.DebugMode;
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Lobby;
using CodeBase.Tutorial;
using CodeBase.UITooltip;
using CodeBase.UserData;
using CodeBase.Windows;
using Dravik.DataSheets;
using DravikUIManagement;
using DravikUIManagement.UIWindows.Data;
using EffectsRewards;
using Infrastructure.Loader;

namespace Infrastructure;

/// <summary>The composition root: everything that the game is made of in code, and the start of it all.</summary>
public static class GameComposition
{
    /// <summary>Those of one scene are preloaded with it, and all others at the boot.</summary>
    private static (Template Template, WindowSceneOwner Owner)[] Windows =>
    [
        Window<WindowModal>(WindowModal.Template),
        Window<WindowSettings>(WindowSettings.Template),
        Window<WindowNotEnoughLives>(WindowNotEnoughLives.Template),
        Window<WindowShopScroll>(WindowShopScroll.Template),
        Window<WindowPause>(WindowPause.Template, WindowSceneOwner.Game),
        Window<UIWindowRewardReceiving>(UIWindowRewardReceiving.Template),
        Window<WindowInterrupt>(WindowInterrupt.Template, WindowSceneOwner.Game),
        Window<WindowEpisodeWin>(WindowEpisodeWin.Template, WindowSceneOwner.Game),
        Window<WindowOutOfSlots>(WindowOutOfSlots.Template, WindowSceneOwner.Game),
        Window<WindowOutOfTime>(WindowOutOfTime.Template, WindowSceneOwner.Game),
        Window<WindowConfirmLoseLife>(WindowConfirmLoseLife.Template, WindowSceneOwner.Game),
    ];

    /// <param name="services">Bind the ports of the device's services. They come last, so that they can also replace a binding.</param>
    public static void Start(GameEngine engine, bool isDebug, IEnumerable<IInstaller> services) =>
        Start(engine, () => Compose(engine, isDebug, services));

    /// <summary>
    /// Registers what the game is made of and creates its project context, starting nothing: no service is made, no scene is
    /// entered. It may run on another thread while nothing else uses the engine, such as while the window opens.
    /// </summary>
    /// <inheritdoc cref="Start(GameEngine, bool, IEnumerable{IInstaller})"/>
    public static Context Compose(GameEngine engine, bool isDebug, IEnumerable<IInstaller> services)
    {
        // The boot's first preload looks in the catalogue; its file is read meanwhile.
        engine.Catalogue.ReadAhead();
        RegisterResources(engine.Resources, isDebug);
        RegisterTemplates(engine.Catalogue);

        // The sheets are read beside the other installers, which don't need them.
        var sheets = SpreadSheetProviderMonoInstaller.LoadAhead(engine);
        try
        {
            return engine.Compose(Installers(services, sheets));
        }
        catch
        {
            // Whatever uses the engine next must not find the sheets' worker still at it.
            ((Task)sheets).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>Starts the project that <paramref name="composed"/> gives, which may also throw what its composition threw.</summary>
    public static void Start(GameEngine engine, Func<Context> composed)
    {
        try
        {
            engine.Start(composed());
        }
        catch (Exception exception)
        {
            // Without a project context, as with a broken sheet, there is no overlay service to tell the player.
            engine.Log.Unhandled(exception);
            var template = engine.Resources.Get<Template>(LoaderOverlayService.RESOURCES_LOADER_ADDRESS);
            var overlay = template.Instantiate(engine.Scenes.Persistent);
            overlay.Get<ILoaderView>().ShowFailure();
        }
    }

    private static IInstaller[] Installers(IEnumerable<IInstaller> services, Task<ISpreadSheetsDatabase> sheets) =>
    [
        new BootstrapMonoInstaller(),
        new CommonMonoInstaller(),
        new WindowsServiceInstaller(new(Windows.Select(window => new WindowRule(window.Template.Name, window.Owner)))),
        new UserDataInstaller(),
        new SpreadSheetProviderMonoInstaller(sheets),
        .. services,
    ];

    /// <summary>What is there from the first frame, by path.</summary>
    private static void RegisterResources(Resources resources, bool isDebug)
    {
        resources.Register(new IsDebugSetting(isDebug));
        resources.Register(new Template(DebugSettingsView.ResourcePath, DebugSettingsView.Template));
        resources.Register(new Template(LoaderOverlayService.RESOURCES_LOADER_ADDRESS, LoaderView.Build));
    }

    /// <summary>The scenes, and the templates that are preloaded by label or address.</summary>
    private static void RegisterTemplates(Catalogue catalogue)
    {
        catalogue.RegisterScene(new(LobbySceneState.SceneName, LobbyScene.Build));
        catalogue.RegisterScene(new(GameSceneState.SceneName, GameScene.Build));
        foreach (var (template, owner) in Windows)
        {
            catalogue.Register(template, owner == WindowSceneOwner.Game ? AddressablesLabel.Game : AddressablesLabel.Common);
        }

        catalogue.Register(new Template(InventoryEffect.Ring, InventoryTemplates.Ring), AddressablesLabel.Game);
        catalogue.Register(new Template(InventoryEffect.Stars, InventoryTemplates.Stars), AddressablesLabel.Game);
        catalogue.Register(new Template(InventoryEffect.StarToFlyUp, InventoryTemplates.Star), AddressablesLabel.Game);
        catalogue.Register(new Template(Addresses.RewardReceiveParticlesPrefab, RewardParticles.Receiving), AddressablesLabel.Common);
        catalogue.Register(new Template(Addresses.SpendValuablesParticlesPrefab, RewardParticles.Spending), AddressablesLabel.Common);
        catalogue.Register(new Template(UITooltipService.Address, TooltipView.Template), AddressablesLabel.Common);
        catalogue.Register(new Template(nameof(HiddenObjectView), ItemTemplates.HiddenObjectView));
        catalogue.Register(new Template(nameof(TutorialViewRoot), TutorialViewRoot.Template), AddressablesLabel.Game);
        catalogue.Register(new Template(PresenterItemAttractionCircle.Address, ItemTemplates.CircleHint), AddressablesLabel.Game);
        catalogue.Register(new Template(WrongMarkerViewFactory.CIRCLE_ADDRESS, WrongMarker.CircleTemplate), AddressablesLabel.Game);
        catalogue.Register(new Template(WrongMarkerViewFactory.DEFAULT_ADDRESS, WrongMarker.CrossTemplate), AddressablesLabel.Game);
    }

    private static (Template, WindowSceneOwner) Window<T>(Func<Node> build, WindowSceneOwner owner = WindowSceneOwner.All)
        where T : BaseWindow => (new(typeof(T).Name, build), owner);
}
