namespace Dravik.Core;

/// <summary>Marks the empty class that names a stage of the boot flow.</summary>
public interface IExecutionState;

/// <summary>A member of a stage.</summary>
public interface IExecutionStateBase
{
    Type ExecutionState { get; }
}

public interface IBaseInitializable : IExecutionStateBase
{
    void Initialization();
}

/// <summary>A service that is bound by its interfaces joins stage <typeparamref name="T"/> by implementing this.</summary>
public interface IInitializable<T> : IBaseInitializable
    where T : IExecutionState
{
    Type IExecutionStateBase.ExecutionState => typeof(T);
}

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
