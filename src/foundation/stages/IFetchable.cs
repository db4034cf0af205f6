namespace Dravik.Core;

public interface IFetchable : IExecutionStateBase
{
    Task Fetch();
}

/// <summary>Like <see cref="IInitializable{T}"/>, for work that the stage awaits.</summary>
public interface IFetchable<T> : IFetchable
    where T : IExecutionState
{
    Type IExecutionStateBase.ExecutionState => typeof(T);
}
