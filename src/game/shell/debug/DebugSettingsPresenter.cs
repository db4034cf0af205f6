/*
 * Carries the choices made on the settings screen into the run's flags, once per screen. The
 * factory instantiates the screen and builds a presenter on its view; the constructor settles the
 * season toggle and listens for the button. A press copies the toggles, raises Applied and
 * destroys the screen.
 */
using R3;

namespace CodeBase.DebugMode;

/// <summary>Copies the settings screen's toggles into the run's debug flags.</summary>
public sealed class DebugSettingsPresenter
{
    private const string KeyPrefix = "debug.games.dravik.";
    private const string OfferKey = KeyPrefix + "unlock_seasons_offer";

    private readonly DebugSettingsView _view;
    private readonly IDebugSettingsApplier _applier;
    private readonly Preferences _preferences;
    private readonly IDisposable _clicks;

    public DebugSettingsPresenter(DebugSettingsView view, IDebugSettingsApplier applier, Preferences preferences)
    {
        (_view, _applier, _preferences) = (view, applier, preferences);
        // Must run before the offer is recorded below, since recording makes this check fail. The
        // toggle is switched off as well as hidden, because Apply reads it even when it can't be
        // seen.
        if (!CanShowUnlockAllSeasons())
        {
            view.UnlockAllSeasonsToggle.IsOn = false;
            view.UnlockAllSeasonsToggle.Node.Active = false;
        }

        OnUnlockAllSeasonsOffered();
        _clicks = view.ButtonApplyAndPlay.Clicked.Subscribe(_ => Apply());
    }

    public event Action? Applied;

    /// <summary>Unlocking changes the saved progress for good, so it is offered only at a device's first debug start.</summary>
    public bool CanShowUnlockAllSeasons() => !_preferences.HasKey(OfferKey);

    public void OnUnlockAllSeasonsOffered() => _preferences.SetInt(OfferKey, 1);

    public void Apply()
    {
        // With the subscription gone first, a second press can't apply the flags again.
        _clicks.Dispose();
        _applier.WithFreeBoosters = _view.FreeBoostersToggle.IsOn;
        _applier.UnlockAllSeasons = _view.UnlockAllSeasonsToggle.IsOn;
        _applier.NoAds = _view.NoAdsToggle.IsOn;
        _applier.AllProductsToConsumable = _view.AllProductsToConsumableToggle.IsOn;
        _applier.UseLocalDeviceTime = _view.UseLocalDeviceTimeToggle.IsOn;
        _applier.AllItemsAsGoals = _view.AllItemsAsGoals.IsOn;
        _applier.RemoveTimers = _view.RemoveTimers.IsOn;
        // Raised after the flags are set, so that a listener already reads the chosen values.
        Applied?.Invoke();
        _view.Node.Destroy();
    }
}

/// <summary>Puts the settings screen on view.</summary>
public sealed class DebugSettingsPresenterFactory(Context container, Resources resources)
{
    public DebugSettingsPresenter Create()
    {
        var screen = container.InstantiateTemplate(resources.Get<Template>(DebugSettingsView.ResourcePath));
        return container.Instantiate<DebugSettingsPresenter>(screen.Get<DebugSettingsView>());
    }
}
