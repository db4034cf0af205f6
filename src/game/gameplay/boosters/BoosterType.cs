namespace CodeBase.GameCore;

/// <summary>The kinds of booster. Their numbers are stored in saved documents and sheets.</summary>
public enum BoosterType
{
    Compass = 0,
    Undo = 1,
    Magnet = 2,
}
