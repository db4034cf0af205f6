/*
 * Derives both the look and the animation of a marker from one constant, SelectedType.
 * WrongMarkerViewFactory turns it into an address and builds a marker from the template there,
 * while WrongMarkerBehaviourFactory turns it into a behaviour. WrongMarkerProvider carries the two
 * factories together.
 */
using AssetsManagement;

namespace CodeBase.GameCore;

public enum WrongMarkerType
{
    Default,
    CircleDecreasing,
    CircleIncreasing,
}

public interface IFactory<out T>
{
    T Create();
}

public interface IWrongMarkerAddressProvider
{
    string Address { get; }
}

/// <summary>Makes markers of the selected type, not yet in a scene.</summary>
public sealed class WrongMarkerViewFactory(IAssetsProvider assets) : IFactory<WrongMarker>, IWrongMarkerAddressProvider
{
    /// <summary>
    /// Changing this one value switches template and animation together: CircleIncreasing leads to
    /// CIRCLE_ADDRESS and to WrongMarkerIncrease.
    /// </summary>
    public const WrongMarkerType SelectedType = WrongMarkerType.CircleIncreasing;
    public const string CIRCLE_ADDRESS = "WrongMarkerCircle";
    public const string DEFAULT_ADDRESS = "WrongMain";

    public string Address => GetAddress(SelectedType);

    /// <summary>
    /// Both circle types share a template and differ in their behaviour alone. A new type needs an
    /// arm here and in the behaviour factory, or it throws.
    /// </summary>
    public static string GetAddress(WrongMarkerType type) => type switch
    {
        WrongMarkerType.Default => DEFAULT_ADDRESS,
        WrongMarkerType.CircleDecreasing or WrongMarkerType.CircleIncreasing => CIRCLE_ADDRESS,
        _ => throw new ArgumentException($"Wrong marker type {type}"),
    };

    public WrongMarker Create() => assets.Require<Template>(Address).Build().Get<WrongMarker>();
}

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

/// <summary>Both marker factories in one place.</summary>
public sealed record WrongMarkerProvider(IFactory<WrongMarker> ViewFactory, IFactory<WrongMarkerBehaviour> BehaviourFactory);
