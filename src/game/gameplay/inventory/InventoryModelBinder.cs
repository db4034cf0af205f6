namespace CodeBase.GameCore;

public interface IInventoryModelBinder
{
    /// <summary>Gives the episode that is being set up an empty panel.</summary>
    InventoryModel Bind();
}

public interface IInventoryViewModelProvider
{
    IInventoryViewModel GetViewModel();
}

/// <summary>Makes a new model and view model of the panel for every episode.</summary>
public sealed class InventoryModelBinder(Context context)
    : IInventoryModelBinder, IInventoryModelProvider, IInventoryViewModelProvider, IDisposable
{
    public const int SlotCount = 7;

    private const string NotBoundError = "No episode has been set up yet.";

    private InventoryModel? _model;
    private IInventoryViewModel? _viewModel;

    public InventoryModel Bind()
    {
        _model = new(SlotCount);
        _viewModel?.Dispose();
        _viewModel = context.Instantiate<InventoryViewModel>();
        _viewModel.Bind(_model);
        return _model;
    }

    public InventoryModel Get() => _model ?? throw new InvalidOperationException(NotBoundError);

    public IInventoryViewModel GetViewModel() => _viewModel ?? throw new InvalidOperationException(NotBoundError);

    public void Dispose() => _viewModel?.Dispose();
}
