namespace Dravik.Core;

/// <summary>Marks the empty class that names a stage of the boot flow.</summary>
public interface IExecutionState;

/// <summary>A member of a stage.</summary>
public interface IExecutionStateBase
{
    Type ExecutionState { get; }
}
