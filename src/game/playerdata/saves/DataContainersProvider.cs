using System.Collections.ObjectModel;
using Newtonsoft.Json;

namespace CodeBase.UserData;

/// <summary>The root of the saved document.</summary>
public interface IDataContainersProvider : IDisposable
{
    /// <summary>In document order.</summary>
    ObservableCollection<IDataContainer> Containers { get; }

    /// <summary>The first container that is a <typeparamref name="T"/>; a missing one is added, without a model.</summary>
    T Resolve<T>()
        where T : IDataContainer, new();

    /// <summary>The first container of exactly that class; a missing one is added, without a model.</summary>
    IDataContainer Resolve(Type type);

    /// <summary>Writes the whole document.</summary>
    void OnDataChange();
}

/// <inheritdoc cref="IDataContainersProvider"/>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DataContainersProvider : IDataContainersProvider
{
    // Required, so that some other JSON text is not taken for the document of a new player.
    [JsonProperty(Required = Required.Always)]
    public ObservableCollection<IDataContainer> Containers { get; private set; } = [];

    /// <summary>Where the document is written; a root that was only parsed has none.</summary>
    public IDataSerializationService? Storage { get; init; }

    /// <summary>Whether the stored text had elements that name no container, and so were left out.</summary>
    public bool HasDroppedElements { get; private set; }

    /// <summary>Takes the containers of <paramref name="other"/>, less those whose key was unknown, and disposes it.</summary>
    public DataContainersProvider Clone(IDataContainersProvider other)
    {
        Containers = [.. other.Containers.Where(container => container is not null)];
        HasDroppedElements = Containers.Count < other.Containers.Count;
        other.Dispose();
        Log.Current?.Info("[IDataContainerProvider] Cloned");
        return this;
    }

    /// <summary>Takes the containers of a stored text, which has none when it is empty. Fails unless all of it can be read.</summary>
    public DataContainersProvider Load(string text, IUserDataSerializationService codec)
    {
        if (text == "")
        {
            return this;
        }

        var stored = codec.Deserialize<DataContainersProvider>(text, ProgressSourceType.Local);
        Log.Current?.Info($"Containers count: {stored.Containers.Count}");
        return Clone(stored);
    }

    public DataContainersProvider AddContainer(IDataContainer? container)
    {
        if (container is not null)
        {
            Containers.Add(container);
        }

        return this;
    }

    public T Resolve<T>()
        where T : IDataContainer, new() => Containers.OfType<T>().FirstOrDefault() ?? (T)Activate(typeof(T));

    public IDataContainer Resolve(Type type) => Containers.FirstOrDefault(container => container?.GetType() == type) ?? Activate(type);

    public void OnDataChange()
    {
        (Storage ?? throw new InvalidOperationException("This document has no storage.")).Serialize(this, "");
        Log.Current?.Info("[Save] Data changed");
    }

    // The collection is dropped, not emptied: a save that comes too late must fail rather than write an empty document.
    public void Dispose() => Containers = null!;

    private IDataContainer Activate(Type type)
    {
        var container = (IDataContainer)Activator.CreateInstance(type)!;
        Containers.Add(container);
        Log.Current?.Warning($"[ACTIVATED] {type.Name}; Because container was not found");
        return container;
    }
}
