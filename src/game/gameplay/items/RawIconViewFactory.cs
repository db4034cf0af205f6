/*
 * Lends out item icons as sprites on pooled objects, behind an interface that hides the renderer.
 * A caller asks the factory for a view by id, which is both the sprite's asset key and the node's
 * name, and hands it back through ReturnToPool. A rented view may have been used before, so Create
 * sets its sprite, name, parent and local transform anew each time.
 */
using AssetsManagement;

namespace CodeBase.GameCore;

public interface IRawItemView
{
    Node Transform { get; }

    void SetSprite(Sprite? sprite);

    void SetOrder(SortingLayer layer, int order);
}

/// <summary>An item's icon as a bare sprite.</summary>
public sealed class RawItemView2D : Component, IRawItemView
{
    public Node Transform => Node;

    /// <summary>
    /// Found or added on first use and then kept, so a bare new node needs no setup.
    /// </summary>
    private SpriteRenderer Renderer => field ??= Node.GetOrAdd<SpriteRenderer>();

    public void SetSprite(Sprite? sprite) => Renderer.Sprite = sprite;

    public void SetOrder(SortingLayer layer, int order) => (Renderer.SortingLayer, Renderer.SortingOrder) = (layer, order);
}

public interface IRawIconViewFactory
{
    IRawItemView Create(string id, Node parent);

    IRawItemView Create(string id, Node parent, SortingLayer layer, float scale, int orderInLayer);

    void ReturnToPool(IRawItemView view);

    void ClearPool();
}

/// <summary>Lends out the icons that the panel and its effects show.</summary>
public sealed class RawIconViewFactory(IAssetsProvider assets, Log log) : IRawIconViewFactory
{
    private readonly RawItemPool _pool = new();

    public IRawItemView Create(string id, Node parent)
    {
        var sprite = assets.GetAsset<Sprite>(id);
        // A missing sprite is logged but does not stop the loan: the view then shows null instead
        // of the last borrower's icon.
        if (sprite is null)
        {
            log.Error("Sprite not found for " + id);
        }

        var view = _pool.Rent();
        view.SetSprite(sprite);
        view.Node.Name = id;
        view.Node.SetParent(parent);
        (view.Node.LocalPosition, view.Node.LocalRotation, view.Node.LocalScale) = (Vector2.Zero, 0, Vector2.One);
        return view;
    }

    public IRawItemView Create(string id, Node parent, SortingLayer layer, float scale, int orderInLayer)
    {
        var view = Create(id, parent);
        // The short overload leaves the sorting alone, and it sets the scale to one, so both are
        // set after it.
        view.SetOrder(layer, orderInLayer);
        view.Transform.LocalScale = new(scale);
        return view;
    }

    public void ReturnToPool(IRawItemView view)
    {
        // Views of another type are ignored, as the pool holds only this one.
        if (view is RawItemView2D pooled)
        {
            _pool.Return(pooled);
        }
    }

    public void ClearPool() => _pool.Clear();

    /// <summary>Bare icons, each on an object of its own.</summary>
    private sealed class RawItemPool() : ComponentPool<RawItemView2D>(() => new Node().Add(new RawItemView2D()));
}
