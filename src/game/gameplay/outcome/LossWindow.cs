using CodeBase.Utils;
using DravikUIManagement;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.GameCore;

/// <summary>A window in which the episode counts as lost. It can't be dismissed: the ways out are its offers and Home.</summary>
public abstract class LossWindow<TPayload> : PayloadWindow<TPayload>
{
    private readonly SerialDisposable _presenter = new();
    private Context _context = null!;

    protected LossWindow() => ClosableFromUser = false;

    public TextButtonView HomeButton { get; private set; } = null!;

    [Inject]
    public void Construct(Context context) => _context = context;

    protected abstract IDisposable CreatePresenter(Context context);

    /// <summary>The Home button, with its price on its corner.</summary>
    protected TextButtonView BuildHome() => HomeButton = TextButton("Home", Theme.Danger, Art.Home).Wide(440).WithChildren(
        Icon(Art.BrokenHeart, 104).WithChildren(Label("-1").Fill()).CenteredAt(Alignment.TopRight, -6, -22));

    protected override void OnOpening(TPayload payload) => _presenter.AddTo(this).Disposable = CreatePresenter(_context);

    protected override void OnClosed() => _presenter.Dispose();
}
