/*
 * Looks the waiting screen's template up once, when the factory is made, and instantiates it under
 * the given root on each call, returning the component of the new node.
 */
namespace DravikUIManagement;

public interface IWaitingScreenFactory
{
    WaitingScreen CreateWaitingScreen(Node root);
}

/// <summary>Makes waiting screens from their built-in template.</summary>
public sealed class WaitingScreenFactory(Resources resources) : IWaitingScreenFactory
{
    public const string PrefabPath = "UIManagement/WaitingScreen";

    private readonly Template _waitingScreenPrefab = resources.Get<Template>(PrefabPath);

    public WaitingScreen CreateWaitingScreen(Node root) => _waitingScreenPrefab.Instantiate(root).Get<WaitingScreen>();
}
