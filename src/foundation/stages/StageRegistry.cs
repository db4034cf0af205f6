namespace Dravik.Core;

/// <summary>Which services belong to which stage.</summary>
public interface IStageRegistry<in TMember>
{
    /// <summary>The first registration of a stage wins; a later one is dropped and gives false.</summary>
    bool Registration(Type type, IEnumerable<TMember> members);

    void Unregistration(Type type);

    void Unregistration<T>()
        where T : IExecutionState;
}

/// <inheritdoc cref="IStageRegistry{TMember}"/>
public abstract class StageRegistry<TMember>(IContextContainerProvider contexts) : IStageRegistry<TMember>
    where TMember : IExecutionStateBase
{
    private readonly Dictionary<Type, IEnumerable<TMember>> _members = [];

    public bool Registration(Type type, IEnumerable<TMember> members) => _members.TryAdd(type, members);

    public void Unregistration(Type type) => _members.Remove(type);

    public void Unregistration<T>()
        where T : IExecutionState => Unregistration(typeof(T));

    protected IEnumerable<TMember> MembersOf(Type stage) => _members.GetValueOrDefault(stage) ?? contexts.ResolveAll<TMember>(stage);
}
