namespace CodeBase.GameCore;

/// <summary>An item's icon on the image of its object. An image is drawn in its canvas's order.</summary>
public sealed class RawItemViewUI : Component, IRawItemView
{
    public Node Transform { get => field ?? Node; set; }

    public void SetSprite(Sprite? sprite) => Node.Get<Image>().Sprite = sprite;

    public void SetOrder(SortingLayer layer, int order)
    {
    }
}
