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
public class GenericKeyFactory(IsDebugSettingSOProvider debugSwitch) : IGenericKeyFactory
{
    /// <summary>All platforms share their parameters, so <paramref name="platform"/> is no part of the name.</summary>
    public static string CreateKey(string key, string environment, string platform) => $"qv_{environment}_{key}";

    public virtual string Create<T>(T model)
        where T : IRemoteModel => Create(model.Key);

    public string Create(string keyPart) => CreateKey(keyPart, GetEnvironment(), GetPlatform());

    /// <summary>True whenever the switch exists, even when it is off: published parameter names rely on that.</summary>
    public bool IsDevelopment() => debugSwitch.IsDebugSetting is not null;

    public virtual string GetPlatform() => "android";

    public virtual string GetEnvironment() => IsDevelopment() ? "dev" : "prod";
}

public sealed class RemoteKeyFactoryInstaller : IInstaller
{
    public void InstallBindings(Binder binder) => binder.ByInterfaces<GenericKeyFactory>();
}
