/*
 * Assembles the game scene's container from the main camera and the HUD template that GameScene
 * builds. Services that need a piece of the HUD get it through WithArguments, and groups of
 * services come in through their own installers. The order of the lines is behaviour, not style,
 * so moving a binding also moves its hooks.
 */
using CodeBase.Ads;
using CodeBase.CameraControl;
using CodeBase.DebugMode;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.Hud;
using CodeBase.Tutorial;
using CodeBase.Valuables;

namespace CodeBase.GameCore;

/// <summary>The services of the game scene. They last from episode to episode, and their hooks run in this order.</summary>
public sealed class GameSceneInstaller(Camera mainCamera, HudTemplate hud) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfacesAndSelf<EpisodeEnterSetup>().NonLazy();
        binder.Instance(hud.Facade);
        binder.ByInterfacesAndSelf<ValuablesViewsProvider>().FromInstance(hud.Counters);
        binder.Install<FindAndMatchInstaller>();
        binder.Install<TutorialInstaller>();
        binder.ByInterfaces<MatchingSlotsProvider>().WithArguments(hud.Slots);
        binder.ByInterfaces<GoalsPanelProvider>().WithArguments(hud.Goals);
        // Bound by its own type and created at once, so it works without anyone requesting it.
        binder.BySelf<EpisodeCheatCompleteSetup>().WithArguments(hud.Goals.TotalGoalView.Node).NonLazy();
        // The same class is also bound for the whole run without arguments; this binding hands it
        // the scene's HUD camera.
        binder.ByInterfaces<HudCameraProvider>().WithArguments(hud.Facade.HudCamera);
        // Installers that need scene objects are constructed here; the others are named by type.
        binder.Install(new CameraInstaller(mainCamera));
        binder.ByInterfacesAndSelf<HudToMainConverter>();
        binder.ByInterfacesAndSelf<EpisodeLabelSetup>().WithArguments(hud.EpisodeLabel);
        binder.ByInterfacesAndSelf<ValuablesViewsBinder>();
        binder.ByInterfacesAndSelf<WindowsHudCameraSetup>().NonLazy();
        binder.ByInterfacesAndSelf<HudBannerPanelController>().NonLazy();
        binder.ByInterfacesAndSelf<InterruptionBehaviour>();
        binder.ByInterfacesAndSelf<GameplayPauseProvider>().NonLazy();
        binder.Install<WrongMarkerInstaller>();
        binder.Install<DebugModeGameSceneInstaller>();
        binder.Install(new EpisodeTimerInstaller(hud.Timer));
        binder.Install(new BoostersGameSceneInstaller(hud.Boosters, hud.BoosterOffer));
    }
}
