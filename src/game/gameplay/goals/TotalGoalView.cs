using Message;
using R3;

namespace CodeBase.GameCore;

/// <summary>The total counter's text. It follows its model only when a goal's star lands on the counter.</summary>
public sealed class TotalGoalViewModel(IMessageBrokerService broker) : IDisposable
{
    private readonly Subject<Unit> _increased = new();
    private readonly SerialDisposable _stars = new();
    private TotalGoalModel _total = new(0);

    public ReactiveProperty<string> ProgressText { get; } = new("");

    public Observable<Unit> Increased => _increased;

    public void Bind(TotalGoalModel total)
    {
        _total = total;
        ProgressText.Value = Text(total.Progress.Value);

        // The counter shows what has been matched by the time a star lands; two stars on their way arrive as one step.
        _stars.Disposable = broker.Receive<MessageMatchedItemFlyToGoal>().Subscribe(_ =>
        {
            if (ProgressText.Value != Text(total.Progress.Value))
            {
                OnProgress(total.Progress.Value);
            }
        });
    }

    public void Dispose() => _stars.Dispose();

    private void OnProgress(int value)
    {
        ProgressText.Value = Text(value);
        _increased.OnNext(Unit.Default);
    }

    private string Text(int progress) => $"{progress}/{_total.Target}";
}

/// <summary>The counter of matched goal items. One serves every episode.</summary>
public sealed class TotalGoalView(Text textItemsAmount) : Component
{
    private const float PunchAmount = 0.3f;
    private const float PunchSeconds = 0.3f;

    /// <summary>The view model and the subscriptions to it.</summary>
    private readonly CompositeDisposable _bound = [];
    private Tween? _punch;

    public Text TextItemsAmount => textItemsAmount;

    public void Bind(TotalGoalViewModel viewModel)
    {
        StopPunch();
        _bound.Clear();
        _bound.Add(viewModel);
        viewModel.ProgressText.Subscribe(text => textItemsAmount.Value = text).AddTo(_bound);
        viewModel.Increased.Subscribe(_ =>
        {
            StopPunch();
            _punch = textItemsAmount.Node.PunchScale(PunchAmount, PunchSeconds);
        }).AddTo(_bound);
    }

    protected override void OnDestroy() => _bound.Dispose();

    private void StopPunch()
    {
        _punch?.Kill();
        textItemsAmount.Node.LocalScale = Vector2.One;
    }
}
