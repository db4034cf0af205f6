using DataSheets;
using Newtonsoft.Json;

namespace Dravik.DataSheets;

/// <summary>One sheet of a profile. It is loaded whatever <paramref name="IsLoad"/> says: that flag is the export tool's.</summary>
public sealed record ContainerSerializeModel(SerializableType? SerializableType, bool IsLoad)
{
    [JsonIgnore]
    public Type RowType => SerializableType?.Type is { } type && type.IsAssignableTo(typeof(ISheetData))
        ? type
        : throw new InvalidDataException($"The profile names \"{SerializableType}\", which is no row type of this build.");

    [JsonIgnore]
    public string FileName => RowType.Name;

    [JsonIgnore]
    public Type ContainerType => field ??= typeof(SpreadSheetDataContainer<>).MakeGenericType(RowType);
}
