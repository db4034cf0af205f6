namespace DravikUIManagement;

/// <summary>Keeps all touches from the game. It is a switch, not a counter: one unlock ends any number of locks.</summary>
public interface ITouchLocker
{
    bool IsLocked { get; }

    void Lock();

    void Unlock();
}

/// <summary>
/// An invisible canvas over the whole game that takes the pointer while it is locked. What it uncovers has just changed, so it
/// lets the screen settle before the pointer acts on it.
/// </summary>
public sealed class TouchLockerCanvas(Resources resources, SceneManager scenes, Input input) : ITouchLocker
{
    public const string Path = "UIManagement/TouchLocker";

    /// <summary>Its order in the top layer. What holds game time still must lie above, or a lock could never end.</summary>
    public const int SortingOrder = 5;

    private readonly Canvas _canvas = resources.Get<Template>(Path).Instantiate(scenes.Persistent).Get<Canvas>();

    public bool IsLocked => _canvas.TakesPointer;

    public static Node Template() =>
        new RectNode().With(new Canvas { SortingLayer = SortingLayer.Top, SortingOrder = SortingOrder, TakesPointer = false })
            .WithChildren(new RectNode("Blocker").Stretch().With(new HitArea()));

    public void Lock() => _canvas.TakesPointer = true;

    public void Unlock()
    {
        if (_canvas.TakesPointer)
        {
            _canvas.TakesPointer = false;
            input.Settle();
        }
    }
}
