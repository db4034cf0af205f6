namespace Infrastructure;

/// <summary>The port to the publisher's kit, which starts the device's other services.</summary>
public interface IPublisherKit
{
    bool IsInitialized { get; }
}
