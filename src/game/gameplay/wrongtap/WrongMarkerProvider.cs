namespace CodeBase.GameCore;

/// <summary>Both marker factories in one place.</summary>
public sealed record WrongMarkerProvider(IFactory<WrongMarker> ViewFactory, IFactory<WrongMarkerBehaviour> BehaviourFactory);
