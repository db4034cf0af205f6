using Message;
using R3;

namespace CodeBase.GameCore;

/// <summary>The total counter's text. It follows its model only when a goal's star lands on the counter.</summary>
public sealed class TotalGoalViewModel(IMessageBrokerService broker) : IDisposable
{
    private readonly Subject<Unit> _increased = new();
    private readonly SerialDisposable _stars = new();

    public ReactiveProperty<string> ProgressText { get; } = new("");

    public Observable<Unit> Increased => _increased;

    public void Bind(TotalGoalModel total)
    {
        ProgressText.Value = Text();
        _stars.Disposable = broker.Receive<MessageMatchedItemFlyToGoal>().Subscribe(_ =>
        {
            if (ProgressText.Value != Text())
            {
                ProgressText.Value = Text();
                _increased.OnNext(Unit.Default);
            }
        });

        string Text() => $"{total.Progress.Value}/{total.Target}";
    }

    public void Dispose() => _stars.Dispose();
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
