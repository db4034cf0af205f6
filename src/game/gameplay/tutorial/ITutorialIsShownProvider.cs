using R3;

namespace CodeBase.Tutorial;

/// <summary>Whether a tutorial step is on the screen.</summary>
public interface ITutorialIsShownProvider
{
    bool IsShown { get; }

    ReadOnlyReactiveProperty<bool> IsShownReactive { get; }
}
