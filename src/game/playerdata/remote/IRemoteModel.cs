using System.Diagnostics.CodeAnalysis;

namespace CodeBase.RemoteConfigs;

/// <summary>Tunable values. A new instance holds the defaults, which also stand for whatever the remote text leaves out.</summary>
public interface IRemoteModel
{
    string Key { get; }

    bool TryFetchString<T>(IGenericKeyFactory keyFactory, [NotNullWhen(true)] out T? model)
        where T : class => (model = RemoteValuesKeyFactory.Of(keyFactory).ReadRemote<T>(Key)) is not null;
}
