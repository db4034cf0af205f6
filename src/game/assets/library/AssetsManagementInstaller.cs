/*
 * Registers the parts of the asset library with the binder, so that one call to InstallBindings
 * covers preloading, lookup and release together. The settings record is bound as a ready
 * instance; the other classes are bound by their interfaces, which is how their constructors ask
 * for one another.
 */
using Logger;
using Microsoft.Extensions.Logging;

namespace AssetsManagement;

/// <summary>The log category of the asset library.</summary>
public sealed class AssetsManagementCategory : ILoggerCategory;

/// <summary>How long unloading pauses after bundle activity, and whether every add and remove is logged.</summary>
public sealed record AssetsManagementSettings(
    IAssetBundleEvents AssetBundleEvents, int DelayFrameBeforeReleaseAssetBundles = 15, bool IsLogAssetLifeCycle = false)
{
    /// <summary>
    /// Null when life-cycle logging is off, so a caller that writes through ?. skips the call and
    /// does not build its message either.
    /// </summary>
    internal ILogger<AssetsManagementCategory>? LifeCycleLog(ILogger<AssetsManagementCategory>? logger) =>
        IsLogAssetLifeCycle ? logger : null;
}

/// <summary>Binds the asset library.</summary>
public sealed class AssetsManagementInstaller(AssetsManagementSettings settings) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.Instance(settings);
        binder.ByInterfaces<AddressablesWrapper>();
        binder.ByInterfaces<AssetsDatabase>();
        binder.ByInterfaces<AssetsHolderDatabase>();
        binder.ByInterfaces<AssetsProvider>();
        binder.ByInterfaces<AssetReferenceDatabase>();
        binder.ByInterfaces<AddressableExceptionHandler>();
        binder.ByInterfaces<AssetsLoadHandler>();
        binder.ByInterfaces<AssetsDatabaseAdder>();
        binder.ByInterfaces<AssetsReleaseHandler>();
        binder.ByInterfaces<LoadResultProvider>();
        binder.ByInterfaces<LoadRequestProvider>();
    }
}
