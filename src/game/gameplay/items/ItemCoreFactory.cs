/*
 * Holds the step that the item factories share: CreateEmpty makes a view under the parent from the
 * template whose address belongs to the view type, and a subclass's Create then dresses it.
 */
using AssetsManagement;

namespace CodeBase.GameCore;

/// <summary>Builds the views of one construction type.</summary>
public interface IItemCoreFactory
{
    T Create<T>(string id, Node parent, string? objName = null)
        where T : ItemView;
}

/// <summary>Makes the empty view that every item starts as.</summary>
public abstract class ItemCoreFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context)
    : IItemCoreFactory
{
    protected IAssetsProvider Assets => assets;

    public abstract T Create<T>(string id, Node parent, string? objName = null)
        where T : ItemView;

    protected T CreateEmpty<T>(string id, Node parent, string? objName)
        where T : ItemView
    {
        var view = context.InstantiateTemplate(assets.Require<Template>(addresses.PrefabAddressByItemType<T>()), parent).Get<T>();
        view.Node.Name = objName ?? id;
        // Kept apart from the node's name, which the caller may choose freely.
        view.ID = id;
        return view;
    }
}
