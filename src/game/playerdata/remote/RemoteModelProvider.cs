using Dravik.Core;
using Dravik.Utils;
using Infrastructure;
using Newtonsoft.Json;

namespace CodeBase.RemoteConfigs;

/// <summary>A remote-configured model: its defaults until the preloader stage, and the chosen value from then on.</summary>
public interface IRemoteModelProvider<out T> : IInitializable<PreloaderInitializeState>
{
    T Model { get; }
}

/// <inheritdoc cref="IRemoteModelProvider{T}"/>
public sealed class RemoteModelProvider<T>(IGenericKeyFactory keyFactory, RemoteConfig remoteConfig, Preferences preferences, Log log)
    : IRemoteModelProvider<T>
    where T : class, IRemoteModel, new()
{
    public T Model { get; private set; } = new();

    public void Initialization()
    {
        var isFetched = Model.TryFetchString<T>(new RemoteValuesKeyFactory(keyFactory, remoteConfig, preferences, log), out var fetched);
        Model = fetched ?? new();
        var json = JsonConvert.SerializeObject(Model, Formatting.Indented);
        log.Info(isFetched ? $"[RemoteModelProvider] {Model.Key}: {json}" : $"[RemoteModelProvider] {Model.Key}: Default model: {json}");
    }
}

/// <summary>Binds a provider for every remote model class there is.</summary>
public sealed class RemoteConfigInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        foreach (var model in LoadedTypes.Implementing<IRemoteModel>())
        {
            binder.ByInterfaces(typeof(RemoteModelProvider<>).MakeGenericType(model));
        }
    }
}
