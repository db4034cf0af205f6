namespace CodeBase.UserData;

/// <summary>
/// Reads the saved document while the project context is composed, and binds its models and the save trigger. The codec is
/// warmed up beside the composition, so that the first save does not cost a frame.
/// </summary>
public sealed class UserDataInstaller : IInstaller
{
    /// <summary>Before the game states, which may read the pending charge as soon as they start.</summary>
    private const int RepairExecutionOrder = -1;

    public void InstallBindings(Binder binder)
    {
        var engine = binder.Engine;
        var codec = new UserDataSerializationService(engine.Ports.Clock);
        var storage = new PrefsDataSerializationService(engine.Preferences, codec, engine.Log);
        var root = new DataContainersProviderFactory(storage).Create();
        _ = engine.Ports.Workers.Run(codec.WarmUp);
        var containers = new UserDataContainersBinder(root, engine.Log);

        binder.Instance<IUserDataContainerBinder>(containers);
        binder.Instance<IUserDataSerializationService>(codec);
        binder.Instance<IDataSerializationService>(storage);
        binder.ByInterfacesAndSelf<DataContainersProvider>().From(_ => root);
        containers.BindConcreteProviders(binder);
        binder.ByInterfaces<PendingChargeRepair>().ExecutionOrder(RepairExecutionOrder);
        binder.ByInterfaces<SaveTriggerProvider>();
    }
}
