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

/// <summary>A source that never emits, so that unloading never pauses.</summary>
public sealed class AssetBundleEventsMock : IAssetBundleEvents
{
    public Observable<string> OnAssetBundleStartLoading => Observable.Never<string>();

    public Observable<string> OnAssetBundleLoaded => Observable.Never<string>();

    public Observable<string> OnAssetBundleStartUnloading => Observable.Never<string>();

    public Observable<string> OnAssetBundleUnloaded => Observable.Never<string>();
}
