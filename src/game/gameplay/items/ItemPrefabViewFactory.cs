/*
 * Finds the item's animated template, makes the standard view and hangs the template under it; if
 * the template has a collider, that one takes over the taps.
 */
using AssetsManagement;
using CodeBase.Utils;

namespace CodeBase.GameCore;

/// <summary>Animated items: a template of their own hangs under the view, and brings the collider.</summary>
public sealed class ItemPrefabViewFactory(IAssetsProvider assets, IGameCorePrefabAddressesProvider addresses, Context context)
    : ItemCoreFactory(assets, addresses, context)
{
    public override T Create<T>(string id, Node parent, string? objName = null)
    {
        var template = Assets.GetAsset<Template>(id + "_prefab")
            ?? throw new InvalidOperationException($"Prefab with id {id}_prefab not found in Addressable!");
        var view = CreateEmpty<T>(id, parent, objName);
        if (template.Instantiate(view.Node).FindInChildren<BoxCollider2D>() is { } own && view.Node.TryGet<BoxCollider2D>(out var standard))
        {
            // The view's BoxCollider2D property skips disabled colliders, which is what makes it
            // settle on the template's own.
            standard.Enabled = false;
            own.Node.GetOrAdd<SpriteRenderer>();
            view.Node.GetOrAdd<AnimatorRandom>();
        }

        return view;
    }
}
