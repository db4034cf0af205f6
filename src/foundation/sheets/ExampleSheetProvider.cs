namespace Dravik.DataSheets.Examples;

/// <summary>Shows how a sheet is read without an installer.</summary>
public sealed class ExampleSheetProvider(Resources resources)
{
    private const string ProfileName = "ExampleProfile";

    public IReadOnlyList<ExampleSheetData> LoadRows() =>
        new SpreadSheetsDatabaseProvider(resources).Load(ProfileName).GetSpreadSheetData<ExampleSheetData>();
}
