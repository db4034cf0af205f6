using Dravik.Core;

namespace CodeBase.DebugMode;

/// <summary>The debug flags, read at the point of use. Outside debug mode all are false.</summary>
public interface IReadOnlyDebugSettings
{
    bool IsDebug { get; }

    bool WithFreeBoosters { get; }

    bool UnlockAllSeasons { get; }

    bool NoAds { get; }

    bool AllProductsToConsumable { get; }

    bool UseLocalDeviceTime { get; }

    bool AllItemsAsGoals { get; }

    bool RemoveTimers { get; }
}

/// <summary>How the debug settings screen sets the flags.</summary>
public interface IDebugSettingsApplier
{
    bool WithFreeBoosters { set; }

    bool UnlockAllSeasons { set; }

    bool NoAds { set; }

    bool AllProductsToConsumable { set; }

    bool UseLocalDeviceTime { set; }

    bool AllItemsAsGoals { set; }

    bool RemoveTimers { set; }
}

/// <summary>The stage that runs, in debug mode only, once the flags are set.</summary>
public sealed class DebugSettingsAppliedInitializeState : IExecutionState;

/// <summary>Holds the debug flags for the run.</summary>
public sealed class DebugModeSettingsProvider(IsDebugSettingSOProvider debugSwitch) : IReadOnlyDebugSettings, IDebugSettingsApplier
{
    public bool IsDebug => debugSwitch.IsDebug;

    public bool WithFreeBoosters { get; set; }

    public bool UnlockAllSeasons { get; set; }

    public bool NoAds { get; set; }

    public bool AllProductsToConsumable { get; set; }

    public bool UseLocalDeviceTime { get; set; }

    public bool AllItemsAsGoals { get; set; }

    public bool RemoveTimers { get; set; }
}
