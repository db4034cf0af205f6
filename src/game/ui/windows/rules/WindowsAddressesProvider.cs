namespace DravikUIManagement.UIWindows.Data;

public interface IWindowsAddressesProvider
{
    IEnumerable<string> GetCommonWindowsAddresses();

    /// <summary>A scene's own windows, without the common ones.</summary>
    IEnumerable<string> GetWindowsAddressesFor(WindowSceneOwner windowSceneOwner);

    /// <summary>The windows of a game mode, the common ones among them.</summary>
    IEnumerable<string> GetWindowsAddressesForGameMode(WindowGameSceneContext windowGameSceneContext);
}

/// <summary>Picks windows by their rules, in the rules' order.</summary>
public sealed class WindowsAddressesProvider(WindowsRulesStaticData rules) : IWindowsAddressesProvider
{
    public IEnumerable<string> GetCommonWindowsAddresses() => Names(IsCommon);

    public IEnumerable<string> GetWindowsAddressesFor(WindowSceneOwner windowSceneOwner) => windowSceneOwner == WindowSceneOwner.All
        ? GetCommonWindowsAddresses()
        : Names(rule => !IsCommon(rule) && (rule.WindowSceneOwner & windowSceneOwner) != 0);

    public IEnumerable<string> GetWindowsAddressesForGameMode(WindowGameSceneContext windowGameSceneContext) =>
        Names(rule => rule.WindowSceneOwner.HasFlag(WindowSceneOwner.Game) && (rule.WindowGameSceneContext & windowGameSceneContext) != 0);

    private static bool IsCommon(WindowRule rule) => rule.WindowSceneOwner == WindowSceneOwner.All;

    private IEnumerable<string> Names(Func<WindowRule, bool> filter) => rules.WindowsRules.Where(filter).Select(rule => rule.WindowName);
}
