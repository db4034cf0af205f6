using DataSheets;

namespace CodeBase.GameCore;

public enum ItemCategory
{
    None,
    HiddenObject,
    Currency,
}

/// <summary>What an item shows on the field: its icon, its animated template or its second picture.</summary>
public enum ViewConstructionType
{
    Icon,
    Prefab,
    Sprite,
}

public enum MovementListenerAnimationType
{
    None,
    Character,
}

/// <summary>The root of an episode's item data file.</summary>
public sealed class EpisodeDynamicObjectsConfigSubstitution
{
    public ItemCategory Category { get; init; }

    public List<ViewDataSubstitution> Items { get; init; } = [];

    public int NonGoalsUniqueIdsCount { get; init; }
}

/// <summary>One item on the field. Several items share an <paramref name="Id"/>, and three of those match.</summary>
public sealed record ViewDataSubstitution(
    ItemCategory Category,
    string Id,
    ViewConstructionType ViewConstructionType,
    TransformDataSubstitution TransformData,
    SortingLayerData SortingLayerData,
    MovementData? MovementData);

/// <summary>An item's place under the episode's root; angles are degrees.</summary>
public readonly record struct TransformDataSubstitution(
    Vector2Substitution LocalPosition, Vector3Substitution LocalScale, Vector3Substitution EulerAngles);

public sealed record SortingLayerData(string SortingLayerName, int SortingOrder);

/// <summary>An item's walk: the points after its own position, where it waits <paramref name="StartPointDelay"/> seconds.</summary>
public sealed record MovementData(
    PointData[]? PointsData, float StartPointDelay, MovementListenerAnimationType MovementListenerAnimationType);

/// <summary>A point of a walk, and the seconds that the item waits there.</summary>
public sealed record PointData(Vector2Substitution WorldPosition, float Delay);

public readonly record struct Vector2Substitution(float x, float y);

public readonly record struct Vector3Substitution(float x, float y, float z);

/// <summary>Converts between the file's records and the engine's values.</summary>
public static class DataSubstitutionExtensions
{
    public static Vector2 ToVector2(this Vector2Substitution value) => new(value.x, value.y);

    public static Vector3 ToVector3(this Vector3Substitution value) => new(value.x, value.y, value.z);

    public static Vector2Substitution ToVector2Substitution(this Vector2 value) => new(value.X, value.Y);

    public static Vector3Substitution ToVector3Substitution(this Vector3 value) => new(value.X, value.Y, value.Z);

    public static TransformDataSubstitution ToTransformDataSubstitution(this Node node) =>
        new(node.LocalPosition.ToVector2Substitution(), new(node.LocalScale.X, node.LocalScale.Y, 1), new(0, 0, node.Rotation));

    public static SortingLayerData ToSortingLayerDataSubstitution(this SortingGroup group) =>
        new(group.SortingLayer.ToString(), group.SortingOrder);
}

/// <summary>A row of the authors' list of episode items. The game reads the item data files instead.</summary>
[SpreadSheet("Classic", "A1", "Z1000", "SeasonContentGenerator")]
public sealed record EpisodesItemsData(
    string ImageName, string Season, int Episode, string ObjName, int AmountToFind, ViewConstructionType ConstructionType) : ISheetData;
