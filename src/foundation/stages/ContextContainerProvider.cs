/*
 * Holds the set of live contexts and searches it on demand. ExecutionServiceRegisterHandler adds
 * its context on Initialize and removes it on Dispose; StageRegistry calls ResolveAll for a stage
 * that has no registration.
 */
namespace Dravik.Core;

/// <summary>The live contexts, for finding the members of a stage that nobody has registered.</summary>
public interface IContextContainerProvider
{
    void AddContainer(Context container);

    void RemoveContainer(Context container);

    List<T> ResolveAll<T>(Type executionStateType)
        where T : IExecutionStateBase;
}

/// <inheritdoc cref="IContextContainerProvider"/>
public sealed class ContextContainerProvider : IContextContainerProvider
{
    private readonly HashSet<Context> _containers = [];

    public void AddContainer(Context container) => _containers.Add(container);

    public void RemoveContainer(Context container) => _containers.Remove(container);

    /// <summary>
    /// Builds a new list on each call, empty when no member names the stage.
    /// </summary>
    public List<T> ResolveAll<T>(Type executionStateType)
        where T : IExecutionStateBase =>
        [.. _containers.SelectMany(container => container.ResolveOwn<T>()).Where(member => member.ExecutionState == executionStateType)];
}
