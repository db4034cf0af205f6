using CodeBase.DebugMode;

namespace CodeBase.RemoteConfigs;

/// <summary>Turns a model's key into the name of its remote parameter.</summary>
public interface IGenericKeyFactory
{
    string Create<T>(T model)
        where T : IRemoteModel;

    string Create(string keyPart);

    bool IsDevelopment();
}

/// <inheritdoc cref="IGenericKeyFactory"/>
public sealed class GenericKeyFactory(IsDebugSettingSOProvider debugSwitch) : IGenericKeyFactory
{
    public string Create<T>(T model)
        where T : IRemoteModel => Create(model.Key);

    public string Create(string keyPart) => $"qv_{GetEnvironment()}_{keyPart}";

    /// <summary>True whenever the switch exists, even when it is off: published parameter names rely on that.</summary>
    public bool IsDevelopment() => debugSwitch.IsDebugSetting is not null;

    private string GetEnvironment() => IsDevelopment() ? "dev" : "prod";
}

public sealed class RemoteKeyFactoryInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfaces<GenericKeyFactory>();
}
