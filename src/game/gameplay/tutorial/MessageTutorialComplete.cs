using Message;

namespace CodeBase.Tutorial;

/// <summary>The player has taken the booster of the step whose ID is <paramref name="Placement"/>.</summary>
public readonly record struct MessageTutorialComplete(string Placement) : IMessagePlacement;
