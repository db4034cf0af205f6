using AssetsManagement;
using R3;

namespace CodeBase.GameCore;

/// <summary>What one goal shows, and the slot of the panel that it belongs in.</summary>
public sealed class GoalViewModel(IAssetsProvider assets) : IDisposable
{
    private GoalModel? _model;

    public string Id => _model?.Id ?? "";

    /// <summary>The number still to find.</summary>
    public ReactiveProperty<string> ProgressText { get; } = new("");

    /// <summary>Once set, it stays for the rest of the episode, also when an undo or a cleared panel gives its items back.</summary>
    public ReactiveProperty<bool> IsCompleted { get; } = new();

    public ReactiveProperty<RectNode?> Parent { get; } = new();

    public Sprite? IconSprite => assets.GetAsset<Sprite>(Id);

    public void Bind(GoalModel model)
    {
        _model = model;
        ProgressText.Value = $"{model.Target - model.Progress.Value}";
        model.Progress.Subscribe(OnProgress);
    }

    private void OnProgress(int value)
    {
        ProgressText.Value = $"{_model!.Target - value}";
        if (value >= _model.Target)
        {
            IsCompleted.Value = true;
        }
    }

    /// <summary>Ends the model's stream, and with it the subscription.</summary>
    public void Dispose() => _model?.Progress.Dispose();
}

/// <summary>A goal's icon with the number still to find, or a tick once there is none.</summary>
public sealed class GoalView(Image iconImage, Text textAmount, Node completedMarker) : Component
{
    private const float BounceSeconds = 0.2f;
    private const float TextBounceScale = 1.5f;
    private const float MarkerBounceScale = 1.4f;
    private const float CompletedAlpha = 0.6f;
    private const float GlideRightSeconds = 0.5f;
    private const float ShiftLeftSeconds = 0.2f;

    private readonly CompositeDisposable _subscriptions = [];
    private readonly SerialDisposable _bounce = new();
    private readonly SerialDisposable _move = new();
    private GoalViewModel? _viewModel;

    public Image IconImage => iconImage;

    public Text TextAmount => textAmount;

    public Node CompletedMarker => completedMarker;

    public void Bind(GoalViewModel viewModel)
    {
        _subscriptions.Clear();
        (_viewModel, _bounce.Disposable, _move.Disposable) = (viewModel, null, null);
        iconImage.Sprite = viewModel.IconSprite;
        viewModel.ProgressText.Subscribe(text => textAmount.Value = text).AddTo(_subscriptions);
        viewModel.ProgressText.Skip(1).Subscribe(_ => BounceText()).AddTo(_subscriptions);
        viewModel.IsCompleted.Subscribe(ShowCompleted).AddTo(_subscriptions);
        viewModel.Parent.WhereNotNull().Subscribe(MoveTo).AddTo(_subscriptions);
    }

    protected override void OnDestroy()
    {
        _subscriptions.Dispose();
        _viewModel?.Dispose();
    }

    private void ShowCompleted(bool isCompleted)
    {
        textAmount.Node.Active = !isCompleted;
        completedMarker.Active = isCompleted;
        iconImage.Color = Color.White.WithAlpha(isCompleted ? CompletedAlpha : 1);
        if (isCompleted)
        {
            BounceMarker();
        }
    }

    private void BounceText() => Bounce(textAmount.Node, TextBounceScale);

    private void BounceMarker() => Bounce(completedMarker, MarkerBounceScale);

    private void Bounce(Node node, float scale)
    {
        // A bounce of the other object that this one cuts short must not leave it swollen.
        (node == completedMarker ? textAmount.Node : completedMarker).LocalScale = Vector2.One;
        _bounce.Disposable = node.Sequence().Append(node.TweenScale(scale, BounceSeconds)).Append(node.TweenScale(1, BounceSeconds));
    }

    private void MoveTo(RectNode slot)
    {
        Node.SetParent(slot, keepWorldPose: true);
        _move.Disposable = Node.TweenLocalPosition(Vector2.Zero, Node.LocalPosition.X < 0 ? GlideRightSeconds : ShiftLeftSeconds);
    }
}
