using Message;
using R3;

namespace DravikUIManagement;

/// <summary>Gives a button its action. Every click is first announced on the broker, which is what makes the tap sound.</summary>
public abstract class ActionButton : Component
{
    /// <summary>The button that it listens to; the one on its own object unless the template names another.</summary>
    public Button Button { get => field ??= Node.Get<Button>(); set; }

    protected abstract void Execute();

    protected virtual void OnAwakeHook()
    {
    }

    protected virtual void OnDestroyHook()
    {
    }

    protected sealed override void Awake() => OnAwakeHook();

    // The broker isn't injected, so that the button works on a plain copy of a template too.
    protected override void Start()
    {
        var broker = Engine.Project!.Resolve<IMessageBrokerService>();
        Button.Clicked.Subscribe(_ =>
        {
            broker.Publish(MessageActionButton.Create(this));
            Execute();
        }).AddTo(this);
    }

    protected sealed override void OnDestroy() => OnDestroyHook();
}
