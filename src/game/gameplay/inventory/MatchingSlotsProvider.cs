namespace CodeBase.GameCore;

public interface IMatchingSlotsProvider
{
    /// <summary>The panel's slots in the HUD, from left to right.</summary>
    IReadOnlyList<RectNode> SlotsRects { get; }
}

/// <inheritdoc cref="IMatchingSlotsProvider"/>
public sealed class MatchingSlotsProvider(IReadOnlyList<RectNode> slotsRects) : IMatchingSlotsProvider
{
    public IReadOnlyList<RectNode> SlotsRects => slotsRects;
}
