namespace Dravik.Core;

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
