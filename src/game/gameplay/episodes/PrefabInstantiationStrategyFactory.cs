/*
 * Each Create wraps the same context in a new strategy.
 */
namespace CodeBase.GameCore;

public sealed class PrefabInstantiationStrategyFactory(Context context)
{
    public IPrefabInstantiationStrategy Create() => new PrefabInstantiationStrategyDIContainer(context);
}
