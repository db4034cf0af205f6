/*
 * Builds a marker from the template whose address belongs to SelectedType, and offers that address
 * by itself through IWrongMarkerAddressProvider.
 */
using AssetsManagement;

namespace CodeBase.GameCore;

public enum WrongMarkerType
{
    Default,
    CircleDecreasing,
    CircleIncreasing,
}

public interface IWrongMarkerAddressProvider
{
    string Address { get; }
}

/// <summary>Makes markers of the selected type, not yet in a scene.</summary>
public sealed class WrongMarkerViewFactory(IAssetsProvider assets) : IFactory<WrongMarker>, IWrongMarkerAddressProvider
{
    public const WrongMarkerType SelectedType = WrongMarkerType.CircleIncreasing;
    public const string CIRCLE_ADDRESS = "WrongMarkerCircle";
    public const string DEFAULT_ADDRESS = "WrongMain";

    public string Address => GetAddress(SelectedType);

    /// <summary>
    /// CircleDecreasing and CircleIncreasing share "WrongMarkerCircle", since they differ only in
    /// animation. A type without an arm throws, so extend this switch together with the enum.
    /// </summary>
    public static string GetAddress(WrongMarkerType type) => type switch
    {
        WrongMarkerType.Default => DEFAULT_ADDRESS,
        WrongMarkerType.CircleDecreasing or WrongMarkerType.CircleIncreasing => CIRCLE_ADDRESS,
        _ => throw new ArgumentException($"Wrong marker type {type}"),
    };

    public WrongMarker Create() => assets.Require<Template>(Address).Build().Get<WrongMarker>();
}
