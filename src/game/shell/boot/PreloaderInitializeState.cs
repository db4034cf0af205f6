using Dravik.Core;

namespace Infrastructure;

/// <summary>The stage at which the remote configuration and the common content are there.</summary>
public sealed class PreloaderInitializeState : IExecutionState;
