using Infrastructure;

namespace TrinketTrail.Desktop;

/// <summary>The publisher's kit on a computer. It has nothing to reach, so it is ready in the frame after its start.</summary>
public sealed class LocalPublisherKit : IPublisherKit
{
    public LocalPublisherKit(FrameLoop loop) => loop.Post(() => IsInitialized = true);

    public bool IsInitialized { get; private set; }
}
