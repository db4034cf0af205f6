namespace DravikUIManagement;

/// <summary>Shows at most one waiting screen. A closed one counts as open until the end of that frame.</summary>
public interface IWaitingScreenService
{
    bool IsOpen { get; }

    void Open(WaitingScreenConfiguration configuration);

    void Close();
}

/// <inheritdoc cref="IWaitingScreenService"/>
public sealed class WaitingScreenService(IUIRootFactory uiRootFactory, Resources resources) : IWaitingScreenService
{
    private readonly WaitingScreenFactory _waitingScreenFactory = new(resources);
    private WaitingScreen? _currentScreen;

    public bool IsOpen => _currentScreen is not null;

    public void Open(WaitingScreenConfiguration configuration)
    {
        if (IsOpen)
        {
            return;
        }

        _currentScreen = _waitingScreenFactory.CreateWaitingScreen(uiRootFactory.UIRoot());
        _currentScreen.Construct(configuration);
        _currentScreen.Destroyed += () => _currentScreen = null;
    }

    public void Close() => _currentScreen?.Close();
}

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
