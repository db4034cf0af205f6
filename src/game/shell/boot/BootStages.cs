using Dravik.Core;

namespace Infrastructure;

/// <summary>The stage that runs once the remote configuration and the common content are in.</summary>
public sealed class PreloaderInitializeState : IExecutionState;

/// <summary>The stage that runs once the saved progress is set up.</summary>
public sealed class ProgressLoadedState : IExecutionState;
