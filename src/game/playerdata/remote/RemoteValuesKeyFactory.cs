using CodeBase.LocalUserData;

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
