using System.Text.RegularExpressions;
using Newtonsoft.Json;
using R3;

namespace CodeBase.UserData;

public enum ProgressSourceType
{
    Local = 1,
    Cloud = 2,
}

/// <summary>A document, or its text, and where it is kept.</summary>
public readonly record struct ProgressSource<T>(T Container, ProgressSourceType SourceType);

/// <summary>The JSON codec of the saved document.</summary>
public interface IUserDataSerializationService
{
    Observable<ProgressSource<IDataContainersProvider>> OnDeserialized { get; }

    Observable<ProgressSource<string>> OnSerialized { get; }

    string Serialize<T>(T data, ProgressSourceType sourceType)
        where T : IDataContainersProvider;

    /// <summary>Fails unless the whole text can be read.</summary>
    T Deserialize<T>(string content, ProgressSourceType sourceType)
        where T : IDataContainersProvider;

    /// <summary>The containers that can still be read in a damaged text, in its order.</summary>
    IEnumerable<IDataContainer> Salvage(string content);
}

/// <inheritdoc cref="IUserDataSerializationService"/>
public sealed partial class UserDataSerializationService(IClock clock) : IUserDataSerializationService
{
    private readonly Subject<ProgressSource<IDataContainersProvider>> _onDeserialized = new();
    private readonly Subject<ProgressSource<string>> _onSerialized = new();

    private readonly JsonSerializerSettings _settings = new()
    {
        Converters = [new DataContainersConverter(), new DeviceDateTimeConverter(clock)],
        DateParseHandling = DateParseHandling.None,
    };

    public Observable<ProgressSource<IDataContainersProvider>> OnDeserialized => _onDeserialized;

    public Observable<ProgressSource<string>> OnSerialized => _onSerialized;

    [GeneratedRegex("""\{\s*"(UniqKey|Data)"\s*:""")]
    private static partial Regex ElementStart { get; }

    /// <summary>
    /// The text of a document of new containers, of every class that a document can hold. The first write of a run builds the
    /// serializer's picture of each saved class, which took 20 to 45 ms of a frame at a new player's first save; a worker can
    /// have that done before. Nothing is announced, and the live document is not touched.
    /// </summary>
    public string WarmUp()
    {
        var document = new DataContainersProvider();
        foreach (var type in ConverterRules.ContainerTypes)
        {
            var container = (IDataContainer)Activator.CreateInstance(type)!;
            container.CreateData(null);
            document.AddContainer(container);
        }

        return JsonConvert.SerializeObject(document, _settings);
    }

    public string Serialize<T>(T data, ProgressSourceType sourceType)
        where T : IDataContainersProvider
    {
        var text = JsonConvert.SerializeObject(data, _settings);
        _onSerialized.OnNext(new(text, sourceType));
        return text;
    }

    public T Deserialize<T>(string content, ProgressSourceType sourceType)
        where T : IDataContainersProvider
    {
        var document = JsonConvert.DeserializeObject<T>(content, _settings)
            ?? throw new JsonSerializationException("It holds no document.");
        _onDeserialized.OnNext(new(document, sourceType));
        return document;
    }

    // Each element is read from its own start, so damage in one, even to its brackets, does not hide those after it.
    public IEnumerable<IDataContainer> Salvage(string content) =>
        ElementStart.Matches(content).Select(start => TryReadElement(content[start.Index..])).OfType<IDataContainer>();

    private IDataContainer? TryReadElement(string text)
    {
        try
        {
            return JsonSerializer.Create(_settings).Deserialize<IDataContainer>(new JsonTextReader(new StringReader(text)));
        }
        catch (Exception)
        {
            return null;
        }
    }
}
