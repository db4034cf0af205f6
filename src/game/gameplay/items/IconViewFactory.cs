/*
 * Builds an item view from the empty template and gives it the sprite at the address that
 * SpriteAddress derives from the id, which a subclass can override to show another picture.
 */
using AssetsManagement;

namespace CodeBase.GameCore;

/// <summary>Items that look like their icon.</summary>
public class IconViewFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context, Log log)
    : ItemCoreFactory(assets, addresses, context)
{
    public override T Create<T>(string id, Node parent, string? objName = null)
    {
        var view = CreateEmpty<T>(id, parent, objName);
        var address = SpriteAddress(id);
        // A missing sprite is logged here, and the load below is still tried.
        if (!Assets.HasAsset<Sprite>(address))
        {
            log.Error("Cant find asset " + address);
        }

        view.SpriteRenderer.Sprite = Assets.GetAsset<Sprite>(address);
        return view;
    }

    protected virtual string SpriteAddress(string id) => id;
}
