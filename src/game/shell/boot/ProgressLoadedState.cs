using Dravik.Core;

namespace Infrastructure;

/// <summary>The stage at which the player's saved data is ready for this run.</summary>
public sealed class ProgressLoadedState : IExecutionState;
