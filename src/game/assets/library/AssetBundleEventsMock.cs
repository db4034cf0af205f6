using R3;

namespace AssetsManagement;

/// <summary>Bundle activity by bundle name; unloading pauses for a while after it.</summary>
public interface IAssetBundleEvents
{
    Observable<string> OnAssetBundleStartLoading { get; }

    Observable<string> OnAssetBundleLoaded { get; }

    Observable<string> OnAssetBundleStartUnloading { get; }

    Observable<string> OnAssetBundleUnloaded { get; }
}

/// <summary>A source on which nothing is ever raised, so that unloading never pauses.</summary>
public sealed class AssetBundleEventsMock : IAssetBundleEvents
{
    private readonly Subject<string> _onAssetBundleStartLoading = new();
    private readonly Subject<string> _onAssetBundleLoaded = new();
    private readonly Subject<string> _onAssetBundleStartUnloading = new();
    private readonly Subject<string> _onAssetBundleUnloaded = new();

    public Observable<string> OnAssetBundleStartLoading => _onAssetBundleStartLoading;

    public Observable<string> OnAssetBundleLoaded => _onAssetBundleLoaded;

    public Observable<string> OnAssetBundleStartUnloading => _onAssetBundleStartUnloading;

    public Observable<string> OnAssetBundleUnloaded => _onAssetBundleUnloaded;
}
