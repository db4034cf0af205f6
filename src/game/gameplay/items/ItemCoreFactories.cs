/*
 * Builds item views in three ways that share one start: CreateEmpty instantiates the template that
 * belongs to the view type and gives it its name and id. IconViewFactory then sets a sprite,
 * ItemSpriteViewFactory builds on it with another sprite address and a fitted collider, and
 * ItemPrefabViewFactory hangs an animated template under the view. The type argument decides the
 * base template, while the id decides the picture or the animated template.
 */
using AssetsManagement;
using CodeBase.Utils;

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
        // Without a name of its own, the node is called by the item's id.
        view.Node.Name = objName ?? id;
        view.ID = id;
        return view;
    }
}

/// <summary>Items that look like their icon.</summary>
public class IconViewFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context, Log log)
    : ItemCoreFactory(assets, addresses, context)
{
    public override T Create<T>(string id, Node parent, string? objName = null)
    {
        var view = CreateEmpty<T>(id, parent, objName);
        var address = SpriteAddress(id);
        if (!Assets.HasAsset<Sprite>(address))
        {
            log.Error("Cant find asset " + address);
        }

        view.SpriteRenderer.Sprite = Assets.GetAsset<Sprite>(address);
        return view;
    }

    protected virtual string SpriteAddress(string id) => id;
}

/// <summary>Items that have a second picture for the scene, and take taps on all of it.</summary>
public sealed class ItemSpriteViewFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context, Log log)
    : IconViewFactory(assets, addresses, context, log)
{
    public override T Create<T>(string id, Node parent, string? objName = null)
    {
        var view = base.Create<T>(id, parent, objName);
        // The base class has set the sprite by now, so its size can replace the one that the
        // collider got from the template.
        view.Node.Get<BoxCollider2D>().Size = view.SpriteRenderer.Sprite?.Size
            ?? throw new InvalidOperationException($"The item {id} can't be sized without its picture.");
        return view;
    }

    /// <summary>
    /// The base Create calls this, so an item "lamp" loads "lamp_sprite" here and "lamp" in the
    /// base class.
    /// </summary>
    protected override string SpriteAddress(string id) => id + "_sprite";
}

/// <summary>Animated items: a template of their own hangs under the view, and brings the collider.</summary>
public sealed class ItemPrefabViewFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context)
    : ItemCoreFactory(assets, addresses, context)
{
    public override T Create<T>(string id, Node parent, string? objName = null)
    {
        // Looked up before the view is made, so a missing template throws without leaving an empty
        // view under the parent.
        var template = Assets.GetAsset<Template>(id + "_prefab")
            ?? throw new InvalidOperationException($"Prefab with id {id}_prefab not found in Addressable!");
        var view = CreateEmpty<T>(id, parent, objName);
        // Both colliders must exist for the swap. If the template brings none, the standard one
        // stays enabled and keeps taking the taps.
        if (template.Instantiate(view.Node).FindInChildren<BoxCollider2D>() is { } own && view.Node.TryGet<BoxCollider2D>(out var standard))
        {
            // ItemView.BoxCollider2D takes the first enabled collider and keeps it, so this has to
            // happen before that property is first read.
            standard.Enabled = false;
            own.Node.GetOrAdd<SpriteRenderer>();
            view.Node.GetOrAdd<AnimatorRandom>();
        }

        return view;
    }
}
