using System.Globalization;
using Newtonsoft.Json;
using R3;

namespace CodeBase.UserData;

/// <summary>One element of the saved document: a model under a unique key.</summary>
public interface IDataContainer
{
    object? DataObject { get; }

    /// <summary>The container's JSON text, for log lines.</summary>
    string SerializedData { get; }

    Observable<Unit> OnDataChanged { get; }

    Observable<Unit> OnDataOverride { get; }

    /// <summary>Takes the model of <paramref name="other"/>, a container of the same model type.</summary>
    void Override(object? other);

    /// <summary>Installs <paramref name="model"/>, or the default model for null.</summary>
    void CreateData(object? model);
}

/// <summary>A live saved model. Change it in place, then call <see cref="ISaveTriggerProvider.RequestSave"/>.</summary>
public interface IUserDataProvider<out T> : IDataContainer
{
    T Data { get; }

    T GetData();
}

public interface IDefaultProvider
{
    /// <summary>A new container of the same class with a new default model.</summary>
    IDataContainer GetDefault();
}

/// <summary>A model that can convert an older form of itself.</summary>
public interface IProgressMigratable<in T>
{
    void Parse(T data);
}

/// <summary>The base of the saved containers. A subclass's name is its key in stored documents, so it must never be renamed.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class DataContainer<T> : IInitializable, IDisposable, IDefaultProvider, IUserDataProvider<T>
    where T : class, new()
{
    private readonly Subject<Unit> _onDataLengthChanged = new();
    private readonly Subject<Unit> _onDataOverride = new();

    [JsonProperty]
    public string UniqKey => GetType().Name;

    /// <summary>Null only between reading the document and binding the container.</summary>
    [JsonProperty]
    public T Data { get; protected set; } = null!;

    public object? DataObject => Data;

    public string SerializedData => JsonConvert.SerializeObject(this);

    public Observable<Unit> OnDataChanged => _onDataLengthChanged;

    public Observable<Unit> OnDataOverride => _onDataOverride;

    protected CompositeDisposable Subscriptions { get; } = [];

    public T GetData() => Data;

    public void Initialize()
    {
        OnInitialize();
        ObserveChanges();
    }

    public void CreateData(object? model) => Override(model is null or T ? (T?)model : throw CastError(model));

    void IDataContainer.Override(object? other)
    {
        var source = other as DataContainer<T> ?? throw CastError(other);
        Log.Current?.Info(string.Format(CultureInfo.InvariantCulture, "[DataContainer] Override {0} with {1}", typeof(T).Name, source.SerializedData));
        Override(source.Data);
        _onDataOverride.OnNext(Unit.Default);
    }

    public IDataContainer GetDefault()
    {
        var container = (IDataContainer)Activator.CreateInstance(GetType())!;
        container.CreateData(null);
        return container;
    }

    public virtual void Dispose()
    {
        Subscriptions.Dispose();
        _onDataLengthChanged.Dispose();
    }

    protected virtual void Override(T? model) => Data = model ?? new();

    protected virtual void OnInitialize() => Data ??= new();

    /// <summary>For a container that announces its model's changes through <see cref="OnDataChangedHandler"/>.</summary>
    protected virtual void ObserveChanges()
    {
    }

    protected virtual void OnDataChangedHandler() => _onDataLengthChanged.OnNext(Unit.Default);

    private static InvalidCastException CastError(object? value) =>
        new(string.Format(CultureInfo.InvariantCulture, "Can't cast {0} to {1}", value?.GetType().Name ?? "null", typeof(T).Name));
}

public static class DataContainerExtensions
{
    extension<TContainer>(TContainer)
        where TContainer : IDataContainer, IDefaultProvider, new()
    {
        /// <summary>A new container of this class with a new default model.</summary>
        public static TContainer Default => (TContainer)new TContainer().GetDefault();
    }
}
