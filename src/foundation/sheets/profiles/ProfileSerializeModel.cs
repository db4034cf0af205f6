/*
 * Holds one profile's sheet entries, save path and two strategies, one for file access and one for
 * the text format. The JSON text stores only the strategies' types, so the public constructor sets
 * both strategies at once, while a deserialized profile has no read-write strategy until
 * OnDeserialized makes it. Both ways go through the same setters, which record the type of each
 * strategy they accept.
 */
using System.Diagnostics.CodeAnalysis;
using Dravik.DataSheets.ReadWriteStrategies;
using Dravik.DataSheets.SerializationStrategies;
using Newtonsoft.Json;

namespace Dravik.DataSheets;

/// <summary>A set of sheets: which there are, where their files lie and how they are read.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ProfileSerializeModel
{
    /// <summary>
    /// A null in the text is ignored, so the empty list made here stays and the methods below
    /// needn't check for null.
    /// </summary>
    [JsonProperty(Order = 3, NullValueHandling = NullValueHandling.Ignore)]
    private readonly List<ContainerSerializeModel> _containerSerializeModels = [];

    [JsonProperty("readWriteStrategySerializableType", Order = 4)]
    private SerializableType? _readWriteStrategyType;

    [JsonProperty("serializationStrategySerializableType", Order = 5)]
    private SerializableType? _serializationStrategyType;

    public ProfileSerializeModel(ProfileModel profileModel, Resources resources)
    {
        ProfileModel = profileModel;
        SavePathModel = new();
        SetReadWriteStrategy(typeof(ResourcesReadWriteStrategy), resources);
        // Passes the default from the property initializer back in, so that its type is recorded
        // for the stored text.
        SetSerializationStrategy(SerializationStrategy);
    }

    [JsonConstructor]
    private ProfileSerializeModel()
    {
    }

    [JsonProperty(Order = 1)]
    public ProfileModel ProfileModel { get; private init; } = null!;

    [JsonProperty(Order = 2)]
    public SavePathModel? SavePathModel { get; set; }

    public IReadOnlyList<ContainerSerializeModel> ContainerSerializeModels => _containerSerializeModels;

    public IReadWriteStrategy ReadWriteStrategy { get; private set; } = null!;

    public ISerializationStrategy SerializationStrategy { get; private set; } = new JsonSerializationStrategy();

    public string GetFilePath(string fileName) => SavePathModel is { IsValid: true }
        ? SavePathModel.GetFilePathWithoutExtension(fileName) + SerializationStrategy.GetFileExtension()
        : throw new InvalidOperationException($"Profile {ProfileModel.Name?.Value} save path is not valid.");

    /// <summary>
    /// Tells only whether the stored reference yields a type, not whether that type is a strategy;
    /// ProfileSerializeModels drops profiles that fail this before it calls OnDeserialized.
    /// </summary>
    public bool IsValid() => _readWriteStrategyType?.Type is not null;

    /// <summary>Checks the identity and makes the strategies that the stored text only names.</summary>
    public void OnDeserialized(Resources resources)
    {
        // The text may lack the profile model despite its non-null declaration, hence the null
        // checks. A bad GUID would otherwise throw only later, when profiles are compared.
        if (!Guid.TryParse(ProfileModel?.GuidString, out _))
        {
            throw new InvalidDataException($"Profile {ProfileModel?.Name?.Value} has no valid GUID.");
        }

        SetReadWriteStrategy(_readWriteStrategyType?.Type, resources);
        SetSerializationStrategy(_serializationStrategyType?.Type);
    }

    /// <summary>A type that is no such strategy gives the default one, and the stored reference stays.</summary>
    public void SetReadWriteStrategy(Type? readWriteStrategyType, Resources resources)
    {
        if (readWriteStrategyType?.IsAssignableTo(typeof(IReadWriteStrategy)) != true)
        {
            ReadWriteStrategy = new ResourcesReadWriteStrategy(resources);
            return;
        }

        // A constructor taking Resources wins; a type with neither that nor a public parameterless
        // one makes CreateInstance throw.
        object[] arguments = readWriteStrategyType.GetConstructor([typeof(Resources)]) is null ? [] : [resources];
        ReadWriteStrategy = (IReadWriteStrategy)Activator.CreateInstance(readWriteStrategyType, arguments)!;
        _readWriteStrategyType = new(readWriteStrategyType);
    }

    /// <inheritdoc cref="SetReadWriteStrategy"/>
    public void SetSerializationStrategy(Type? type)
    {
        if (type?.IsAssignableTo(typeof(ISerializationStrategy)) == true)
        {
            // The cast picks the overload that also records the type; the fallback sets the
            // property directly, so that the stored reference survives.
            SetSerializationStrategy((ISerializationStrategy)Activator.CreateInstance(type)!);
        }
        else
        {
            SerializationStrategy = new JsonSerializationStrategy();
        }
    }

    public void SetSerializationStrategy(ISerializationStrategy serializationStrategy) =>
        (SerializationStrategy, _serializationStrategyType) = (serializationStrategy, new(serializationStrategy.GetType()));

    public bool TryGetContainerSerializeModel(SerializableType serializableType, [NotNullWhen(true)] out ContainerSerializeModel? model) =>
        (model = _containerSerializeModels.Find(entry => serializableType.Equals(entry.SerializableType))) is not null;

    public ContainerSerializeModel GetOrCreateContainerSerializeModel(SerializableType serializableType)
    {
        if (!TryGetContainerSerializeModel(serializableType, out var model))
        {
            _containerSerializeModels.Add(model = new(serializableType, IsLoad: true));
        }

        return model;
    }

    /// <summary>Leaves an entry for each of <paramref name="findTypes"/> and no other.</summary>
    public void CleanRedundantOrAddNewContainerModel(IReadOnlyCollection<SerializableType> findTypes)
    {
        // Removing first keeps the surviving entries with their IsLoad flags and order; new types
        // are then appended. With entries A, B and types B, C the list becomes B, C. An empty set
        // clears it.
        _containerSerializeModels.RemoveAll(entry => !findTypes.Contains(entry.SerializableType));
        foreach (var type in findTypes)
        {
            GetOrCreateContainerSerializeModel(type);
        }
    }
}
