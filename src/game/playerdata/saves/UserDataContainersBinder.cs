namespace CodeBase.UserData;

/// <summary>A saved model that can hold values which parse but would stop the game.</summary>
public interface IRepairable
{
    /// <summary>Puts such values right; true when there were any.</summary>
    bool Repair();
}

public interface IUserDataContainerBinder
{
    event Action? OverrideCompleted;

    void BindConcreteProviders(Binder binder);

    /// <summary>Gives every bound container the model of its counterpart in <paramref name="other"/>.</summary>
    void OverrideProviders(IDataContainersProvider other);
}

/// <summary>Binds each container of the document as the provider of its model, which from then on is there and fit for use.</summary>
public sealed class UserDataContainersBinder(IDataContainersProvider root, Log log) : IUserDataContainerBinder
{
    public event Action? OverrideCompleted;

    public void BindConcreteProviders(Binder binder)
    {
        foreach (var type in ConverterRules.ContainerTypes)
        {
            log.Info($"BindConcreteProviders {type.Name}");
            var container = root.Resolve(type);
            container.CreateData(container.DataObject);
            Repair(container);
            binder.ByInterfacesAndSelf(type).From(_ => container);
        }
    }

    public void OverrideProviders(IDataContainersProvider other)
    {
        foreach (var type in ConverterRules.ContainerTypes)
        {
            var source = other.Resolve(type);
            Repair(source);
            root.Resolve(type).Override(source);
        }

        OverrideCompleted?.Invoke();
    }

    private void Repair(IDataContainer container)
    {
        if (container.DataObject is IRepairable model && model.Repair())
        {
            log.Warning($"{container.GetType().Name} held values that can't be used, and was repaired.");
        }
    }
}
