using R3;

namespace Dravik.Core;

/// <summary>Registers the stage members that its context binds, for as long as that context lives.</summary>
public sealed class ExecutionServiceRegisterHandler(
    IInitializationService initializationService, IFetchService fetchService, IContextContainerProvider contexts, Context context)
    : IInitializable, IDisposable
{
    private readonly CompositeDisposable _registrations = [];

    public void Initialize()
    {
        contexts.AddContainer(context);
        Register<IFetchable>(fetchService);
        Register<IBaseInitializable>(initializationService);
    }

    public void Dispose()
    {
        contexts.RemoveContainer(context);
        _registrations.Dispose();
    }

    private void Register<TMember>(IStageRegistry<TMember> registry)
        where TMember : IExecutionStateBase
    {
        foreach (var stage in context.ResolveOwn<TMember>().GroupBy(member => member.ExecutionState))
        {
            // A stage that another context holds is not ours to withdraw.
            if (registry.Registration(stage.Key, stage))
            {
                _registrations.Add(Disposable.Create(stage.Key, registry.Unregistration));
            }
        }
    }
}

public sealed class ExecutionServicesInstaller : IInstaller
{
    /// <summary>Every stage must be registered before the first game state runs one.</summary>
    private const int HandlerExecutionOrder = -999;

    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<ContextContainerProvider>();
        binder.ByInterfaces<InitializationService>();
        binder.ByInterfaces<FetchService>();
        binder.ByInterfaces<ExecutionServiceRegisterHandler>().CopyToChildren().ExecutionOrder(HandlerExecutionOrder);
    }
}
