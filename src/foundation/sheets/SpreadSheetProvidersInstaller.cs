using System.ComponentModel;
using DataSheets;

namespace Dravik.DataSheets;

/// <summary>
/// Loads a profile while the context is composed, or takes the one that <paramref name="loading"/> was loading meanwhile, and binds
/// the database and each of its sheets.
/// </summary>
public sealed class SpreadSheetProvidersInstaller(LoadSetting loadSetting, Task<ISpreadSheetsDatabase>? loading = null) : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        var database = loading?.GetAwaiter().GetResult() ?? new SpreadSheetsDatabaseProvider(binder.Engine.Resources).Load(loadSetting);
        binder.Instance(database);

        var rowTypes = new HashSet<Type>();
        foreach (var container in database.Containers)
        {
            binder.ByInterfaces(container.GetType()).FromInstance(container);
            if (!rowTypes.Add(container.SheetDataType))
            {
                // The context would quietly hand out the last one, while the database hands out the first.
                binder.As(typeof(ISheetDataProvider<>).MakeGenericType(container.SheetDataType), container.GetType())
                    .From(_ => throw new InvalidOperationException($"Several sheets hold {container.SheetDataType.Name} rows."));
            }
        }
    }
}

/// <summary>The sheet installer as an app configures it.</summary>
public class SpreadSheetProvidersMonoInstaller(string profileName, bool lazyDeserialization, Task<ISpreadSheetsDatabase>? loading = null)
    : IInstaller
{
    [Description("Deserialize containers on first data request")]
    public bool LazyDeserialization { get; } = lazyDeserialization;

    public void InstallBindings(Binder binder) => binder.Install(new SpreadSheetProvidersInstaller(new(profileName, LazyDeserialization), loading));
}
