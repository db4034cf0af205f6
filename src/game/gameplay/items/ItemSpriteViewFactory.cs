using AssetsManagement;

namespace CodeBase.GameCore;

/// <summary>Items that have a second picture for the scene, and take taps on all of it.</summary>
public sealed class ItemSpriteViewFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context, Log log)
    : IconViewFactory(assets, addresses, context, log)
{
    public override T Create<T>(string id, Node parent, string? objName = null)
    {
        var view = base.Create<T>(id, parent, objName);
        view.Node.Get<BoxCollider2D>().Size = view.SpriteRenderer.Sprite?.Size
            ?? throw new InvalidOperationException($"The item {id} can't be sized without its picture.");
        return view;
    }

    protected override string SpriteAddress(string id) => id + "_sprite";
}
