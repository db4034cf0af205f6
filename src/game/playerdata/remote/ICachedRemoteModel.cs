/*
 * Chooses between a fetched value and the one cached on the device. TryFetchString takes the place
 * of the plain fetch in IRemoteModel: it reads the remote value, then the cache, and lets
 * Overrides decide by version. A remote value that wins is written to the cache, so later fetches
 * are measured against it.
 */
using System.Diagnostics.CodeAnalysis;
using CodeBase.LocalUserData;
using Newtonsoft.Json;

namespace CodeBase.RemoteConfigs;

/// <summary>A model that keeps the last accepted value on the device, and accepts a remote one only when its version is higher.</summary>
public interface ICachedRemoteModel : IRemoteModel
{
    [JsonIgnore]
    string CacheKey => "games.dravik.cache." + Key;

    string? Version { get; }

    bool IRemoteModel.TryFetchString<T>(IGenericKeyFactory keyFactory, [NotNullWhen(true)] out T? model)
        where T : class
    {
        var sources = RemoteValuesKeyFactory.Of(keyFactory);
        model = sources.ReadRemote<T>(Key);
        if (model is null)
        {
            return false;
        }

        var cache = new IOService.PreferencesIO<T>(CacheKey, sources.Preferences, sources.Log);
        if (cache.Read(null) is { } cached && !Overrides(model as ICachedRemoteModel, cached as ICachedRemoteModel, sources.Log))
        {
            sources.Log.Info($"[CachedRemoteModel] Using cached model {Key}");
            model = cached;
        }
        else
        {
            sources.Log.Info($"[CachedRemoteModel] Overriden by remote model {Key}");
            cache.Write(model);
        }

        return true;
    }

    /// <summary>
    /// Versions compare as numbers, part by part: 0.0.10 beats a cached 0.0.9, while an equal
    /// version leaves the cached value in use.
    /// </summary>
    private static bool Overrides(ICachedRemoteModel? fetched, ICachedRemoteModel? cached, Log log)
    {
        // A cached value without a version gives way even to a fetched one that has none either.
        if (fetched is not null && string.IsNullOrEmpty(cached?.Version))
        {
            return true;
        }

        // A missing version or one that can't be parsed, such as "2" with its single part, loses
        // to a cached value that has a version.
        if (!System.Version.TryParse(fetched?.Version, out var fetchedVersion))
        {
            return false;
        }

        log.Info($"External version: {fetchedVersion}");
        if (!System.Version.TryParse(cached?.Version, out var cachedVersion))
        {
            return true;
        }

        log.Info($"Cached version: {cachedVersion}");
        return fetchedVersion > cachedVersion;
    }
}
