/*
 * Builds the product catalogue in the constructor, from the sheets whose concrete row type derives
 * from IAPSheetData. Collect turns a row into a GameProduct and files it by its id in one of two
 * tables: store products, in the order they are read, and the rest. AllProductsList exposes the
 * first table alone, while GetProduct searches both. OverrideProducts works on entries that are
 * already in the first table and adds none.
 */
using System.Globalization;
using CodeBase.DebugMode;
using DataSheets;
using Dravik.DataSheets;
using UI.Windows.Wardrobe;

namespace Services.IAP;

public interface IIAPProductProvider
{
    /// <summary>The products that are sold through the store, in catalogue order.</summary>
    IReadOnlyList<GameProduct> AllProductsList { get; }

    /// <summary>An unknown id gives <see cref="GameProduct.Default"/>.</summary>
    GameProduct GetProduct(string id);
}

/// <summary>The product catalogue, collected from every sheet whose rows describe store products.</summary>
public sealed class PurchaseConfigs : IIAPProductProvider
{
    private const string AlreadyExistsFormat = "Product with id {0} already exists Type: {1}";

    private readonly OrderedDictionary<string, GameProduct> _purchasable = [];
    private readonly Dictionary<string, GameProduct> _nonPurchasable = [];
    private readonly IReadOnlyDebugSettings _debug;
    private readonly Log _log;

    public PurchaseConfigs(ISpreadSheetsDatabase sheets, IReadOnlyDebugSettings debug, Log log)
    {
        (_debug, _log) = (debug, log);
        // The pattern rejects a null row type as well as an abstract one, so IsAssignableTo is
        // reached only with a concrete type.
        foreach (var sheet in sheets.Containers.Where(sheet => sheet.SheetDataType is { IsAbstract: false } type
                     && type.IsAssignableTo(typeof(IAPSheetData))))
        {
            foreach (var row in ((ISheetRows)sheet).Rows.OfType<IAPSheetData>())
            {
                Collect(row, sheet.SheetDataType);
            }
        }
    }

    public IReadOnlyList<GameProduct> AllProductsList
    {
        get
        {
            // The override is applied to the stored products themselves on each read while the
            // setting is on, so GetProduct hands out the changed products too.
            if (_debug.AllProductsToConsumable)
            {
                foreach (var product in _purchasable.Values)
                {
                    product.OverrideProductType(StoreProductType.Consumable);
                }
            }

            return _purchasable.Values;
        }
    }

    public GameProduct GetProduct(string id) =>
        _purchasable.GetValueOrDefault(id) ?? _nonPurchasable.GetValueOrDefault(id) ?? GameProduct.Default;

    public void OverrideProducts(IEnumerable<IEnumerable<GameProduct>> groups)
    {
        foreach (var other in groups.SelectMany(group => group))
        {
            // A product from the second table is not found here, and is logged like an unknown id.
            var product = _purchasable.GetValueOrDefault(other.Id);
            product?.Override(other);
            _log.Info(product is null ? $"Product {other.Id} can't be overriden" : $"Product {other.Id} content was overriden");
        }
    }

    /// <summary>A row that can't be an entry is reported, and skipped.</summary>
    private void Collect(IAPSheetData row, Type rowType)
    {
        var id = row.ProductId;
        // The try covers a single row, so a missing id or a failing GameProduct constructor costs
        // that row alone and the remaining rows are still collected.
        try
        {
            if (id is null)
            {
                throw new InvalidDataException($"The row '{row.ID}' has no product id.");
            }

            IDictionary<string, GameProduct> table = id.IsPurchasableProduct() ? _purchasable : _nonPurchasable;
            // The first row with an id wins: for a second row with the same id TryAdd returns
            // false, the stored product stays, and the error names the second row's type.
            if (!table.TryAdd(id, new(id, row.ProductType, row.AndroidPrice, row.Rewards)))
            {
                _log.Error(AlreadyExists(id, rowType));
            }
            else if (table == _purchasable)
            {
                _log.Info($"Product added: {id}");
            }
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
            _log.Error(AlreadyExists(id, rowType));
        }
    }

    private static string AlreadyExists(string? id, Type rowType) =>
        string.Format(CultureInfo.InvariantCulture, AlreadyExistsFormat, id, rowType.Name);
}
