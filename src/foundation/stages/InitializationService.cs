/*
 * Runs a stage's synchronous members on the caller's thread. StageRegistry supplies them, from its
 * registrations or else from the live contexts, and the generic overloads only turn T into the
 * key.
 */
namespace Dravik.Core;

/// <summary>Runs a stage: its members one after another, in binding order. A member's error ends the stage.</summary>
public interface IInitializationService : IStageRegistry<IBaseInitializable>
{
    bool Registration<T>(IEnumerable<IInitializable<T>> initializables)
        where T : IExecutionState;

    void Initialization<T>()
        where T : IExecutionState;

    void Initialization(Type type);
}

/// <inheritdoc cref="IInitializationService"/>
public sealed class InitializationService(IContextContainerProvider contexts)
    : StageRegistry<IBaseInitializable>(contexts), IInitializationService
{
    /// <summary>
    /// The sequence is stored as given, not copied, so a lazy one is evaluated anew at each run.
    /// </summary>
    public bool Registration<T>(IEnumerable<IInitializable<T>> initializables)
        where T : IExecutionState => Registration(typeof(T), initializables);

    public void Initialization<T>()
        where T : IExecutionState => Initialization(typeof(T));

    public void Initialization(Type type)
    {
        foreach (var member in MembersOf(type))
        {
            member.Initialization();
        }
    }
}
