using System.Diagnostics.CodeAnalysis;
using CodeBase.LocalUserData;
using Newtonsoft.Json;

namespace CodeBase.RemoteConfigs;

/// <summary>The key factory that a fetch is handed: it names the parameters as its inner factory does, and reads their values.</summary>
public sealed class RemoteValuesKeyFactory(IGenericKeyFactory keyFactory, RemoteConfig remoteConfig, Preferences preferences, Log log)
    : IGenericKeyFactory
{
    public Preferences Preferences => preferences;

    public Log Log => log;

    /// <summary>A fetch reads values through the factory it is handed, so that factory must be one of these.</summary>
    public static RemoteValuesKeyFactory Of(IGenericKeyFactory keyFactory) => keyFactory as RemoteValuesKeyFactory
        ?? throw new ArgumentException($"A fetch needs a {nameof(RemoteValuesKeyFactory)}.", nameof(keyFactory));

    public string Create<T>(T model)
        where T : IRemoteModel => keyFactory.Create(model);

    public string Create(string keyPart) => keyFactory.Create(keyPart);

    public bool IsDevelopment() => keyFactory.IsDevelopment();

    /// <summary>The active remote value, or null when there is none that can be read.</summary>
    public T? ReadRemote<T>(string keyPart)
        where T : class
    {
        var parameter = Create(keyPart);
        return IOService.ParseOrWarn<T>(parameter, remoteConfig.GetString(parameter), log);
    }
}

/// <summary>Tunable values. A new instance holds the defaults, which also stand for whatever the remote text leaves out.</summary>
public interface IRemoteModel
{
    string Key { get; }

    bool TryFetchString<T>(IGenericKeyFactory keyFactory, [NotNullWhen(true)] out T? model)
        where T : class => (model = RemoteValuesKeyFactory.Of(keyFactory).ReadRemote<T>(Key)) is not null;
}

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

    private static bool Overrides(ICachedRemoteModel? fetched, ICachedRemoteModel? cached, Log log)
    {
        if (fetched is not null && string.IsNullOrEmpty(cached?.Version))
        {
            return true;
        }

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

/// <summary>A model that has a stand-in for development tools.</summary>
public interface IEditorRemoteModel<out T>
{
    T GetEditorModel();

    void ThrowOverrideWarning() =>
        Log.Current?.Info($"<color=yellow>[RemoteModelProvider] Attention! {typeof(T).Name} is overridden in editor mode.</color>");
}
