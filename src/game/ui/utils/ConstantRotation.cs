namespace CodeBase.Utils;

/// <summary>Keeps its object turning.</summary>
public sealed class ConstantRotation : Component, IUpdatable
{
    private const float FullTurnDegrees = 360;

    /// <summary>Degrees a frame, counter-clockwise.</summary>
    public float Speed { get; init; } = 0.5f;

    public void Update() => Node.LocalRotation = (Node.LocalRotation + Speed) % FullTurnDegrees;
}
