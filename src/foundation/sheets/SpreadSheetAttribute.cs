using System.Reflection;

namespace DataSheets;

/// <summary>The direction in which the export tool reads a range.</summary>
public enum SpreadSheetDimensionEnum
{
    COLUMNS,
    ROWS,
}

/// <summary>Tells the export tool which range of the spreadsheet a row type comes from. The game never reads it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SpreadSheetAttribute(
    string sheetName, string from, string to, string profile = "", SpreadSheetDimensionEnum dimension = SpreadSheetDimensionEnum.COLUMNS)
    : Attribute
{
    public string SheetName => sheetName;

    public string From => from;

    public string To => to;

    public string Profile => profile;

    public SpreadSheetDimensionEnum Dimension => dimension;

    public string Range => $"{SheetName}!{From}:{To}";
}

/// <summary>Ties a ready-made range to a row type, for the export tool.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SheetRangeAttribute(string spreadSheetRange, Type dataType, string profile) : Attribute
{
    public string SpreadSheetRange => spreadSheetRange;

    public Type DataType => dataType;

    public string Profile => profile;
}

public static class AttributeExtensions
{
    public static bool HasAttribute<TAttribute>(this Type type)
        where TAttribute : Attribute => type.IsDefined(typeof(TAttribute), inherit: true);

    public static TValue? GetAttributeValue<TAttribute, TValue>(this Type type, Func<TAttribute, TValue> valueSelector)
        where TAttribute : Attribute =>
        type.GetCustomAttributes<TAttribute>(inherit: true).FirstOrDefault() is { } attribute ? valueSelector(attribute) : default;
}
