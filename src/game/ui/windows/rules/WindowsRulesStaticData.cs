namespace DravikUIManagement.UIWindows.Data;

[Flags]
public enum WindowSceneOwner
{
    None = 0,
    Lobby = 1,
    Journey = 2,
    Game = 4,
    All = -1,
}

[Flags]
public enum WindowGameSceneContext
{
    None = 0,
    Classic = 1,
    All = -1,
}

/// <summary>Where a window is used. Its name is that of its class, and the address of its template.</summary>
public sealed record WindowRule(
    string WindowName,
    WindowSceneOwner WindowSceneOwner,
    WindowGameSceneContext WindowGameSceneContext = WindowGameSceneContext.All)
{
    /// <summary>The game scene uses the window, also as one of the common windows.</summary>
    private bool WithGame => WindowSceneOwner.HasFlag(WindowSceneOwner.Game);
}

/// <summary>The rules of all windows.</summary>
public sealed class WindowsRulesStaticData(params IEnumerable<WindowRule> rules)
{
    private readonly WindowRule[] _windowsRules = [.. rules];

    public List<WindowRule> WindowsRules => [.. _windowsRules];

    /// <summary>Every type that could be given rules as a window of <paramref name="baseType"/>, in every loaded module.</summary>
    private static List<Type> GetDerivedTypes(Type baseType) =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type != baseType && baseType.IsAssignableFrom(type)),
    ];
}
