/*
 * Turns the type that WrongMarkerViewFactory selects into a new behaviour, so the animation and
 * the template follow the same constant; a type without an arm throws.
 */
namespace CodeBase.GameCore;

/// <summary>Makes the animation of the selected type.</summary>
public sealed class WrongMarkerBehaviourFactory : IFactory<WrongMarkerBehaviour>
{
    public WrongMarkerBehaviour Create() => Create(WrongMarkerViewFactory.SelectedType);

    private static WrongMarkerBehaviour Create(WrongMarkerType type) => type switch
    {
        WrongMarkerType.Default => new WrongMarkerDefault(),
        WrongMarkerType.CircleDecreasing => new WrongMarkerDecrease(),
        WrongMarkerType.CircleIncreasing => new WrongMarkerIncrease(),
        _ => throw new ArgumentException($"Wrong marker type {type}"),
    };
}
