namespace CodeBase.Utils;

public interface IHighlightableFactory
{
    IHighlightable CreateUI(Node gameObject);
}

/// <summary>Wraps an object anew for every caller.</summary>
public sealed class HighlightableFactory : IHighlightableFactory
{
    public IHighlightable CreateUI(Node gameObject) => new HighlightableUI(gameObject);
}
