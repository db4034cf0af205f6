/*
 * Runs a stage's asynchronous members in sequence. StageRegistry supplies them: those registered
 * under the stage's type or, failing that, those found in the live contexts.
 */
namespace Dravik.Core;

/// <summary>Runs a stage whose members wait: each starts when the one before has finished.</summary>
public interface IFetchService : IStageRegistry<IFetchable>
{
    bool Registration<T>(IEnumerable<IFetchable<T>> fetchables)
        where T : IExecutionState;

    Task Fetch<T>()
        where T : IExecutionState;

    Task Fetch(Type type);
}

/// <inheritdoc cref="IFetchService"/>
public sealed class FetchService(IContextContainerProvider contexts) : StageRegistry<IFetchable>(contexts), IFetchService
{
    public bool Registration<T>(IEnumerable<IFetchable<T>> fetchables)
        where T : IExecutionState => Registration(typeof(T), fetchables);

    public Task Fetch<T>()
        where T : IExecutionState => Fetch(typeof(T));

    public async Task Fetch(Type type)
    {
        foreach (var member in MembersOf(type))
        {
            // Awaited inside the loop to keep the order; a member that throws faults the returned
            // task, and later ones don't start.
            await member.Fetch();
        }
    }
}
