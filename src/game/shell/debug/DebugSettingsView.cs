/*
 * Builds the debug settings screen in code. The toggles are created together with the view by its
 * property initializers, and each is put on its own labelled card at once. Template then only
 * stacks them in a dialog above the button, and attaches the view to the canvas's node so that it
 * can be fetched from there.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.DebugMode;

/// <summary>The screen on which a tester picks the run's debug flags. All start off.</summary>
public sealed class DebugSettingsView : Component
{
    public const string ResourcePath = "DebugSettingsView";

    private const float RowHeight = 140;

    public Toggle FreeBoostersToggle { get; } = Setting("Free boosters");

    public Toggle UnlockAllSeasonsToggle { get; } = Setting("Unlock all seasons");

    public Toggle NoAdsToggle { get; } = Setting("No ads");

    public Toggle AllProductsToConsumableToggle { get; } = Setting("All products consumable");

    public Toggle UseLocalDeviceTimeToggle { get; } = Setting("Use device time");

    public Toggle AllItemsAsGoals { get; } = Setting("All items as goals");

    public Toggle RemoveTimers { get; } = Setting("Remove timers");

    public Button ButtonApplyAndPlay { get; } = Button("Apply and play", Theme.Primary);

    public static Node Template()
    {
        var view = new DebugSettingsView();
        var settings = Column(
            view.FreeBoostersToggle,
            view.UnlockAllSeasonsToggle,
            view.NoAdsToggle,
            view.AllProductsToConsumableToggle,
            view.UseLocalDeviceTimeToggle,
            view.AllItemsAsGoals,
            view.RemoveTimers);
        var dialog = DialogFrame(Title("Debug mode"), close: null, settings.Spaced(14), view.ButtonApplyAndPlay);
        return RootCanvas(ResourcePath, SortingLayer.Top, Backdrop(), Safe(dialog)).Node.With(view);
    }

    /// <summary>
    /// The chain ends by adding the toggle to the card's node, so the caller gets the toggle and
    /// not the card. That lets Template pass the toggles themselves to Column.
    /// </summary>
    private static Toggle Setting(string text)
    {
        var toggle = new Toggle();
        var row = Row(Label(text, 42).Inked().Aligned(Alignment.Left).Flexible(), SwitchOf(toggle));
        return Card(row).Named(text).Padded(new Insets(36, 12, 32, 24)).Tall(RowHeight).Add(toggle);
    }
}
