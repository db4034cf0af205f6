namespace Infrastructure.Loader;

/// <summary>The full-screen cover over the boot and every switch of scene or episode.</summary>
public interface ILoaderOverlayService
{
    void Show();

    void Hide();

    /// <summary>Shows the overlay with the news that what the player waits for will not come.</summary>
    void ShowFailure();

    /// <summary>Whether the overlay tells of a failure, from <see cref="ShowFailure"/> until it is hidden.</summary>
    bool HasFailed { get; }
}

/// <inheritdoc cref="ILoaderOverlayService"/>
public sealed class LoaderOverlayService(Context context, Resources resources, Input input) : ILoaderOverlayService
{
    public const string RESOURCES_LOADER_ADDRESS = "Prefabs/LoaderWithCamera";

    private ILoaderView? _loaderViewCached;

    public bool HasFailed { get; private set; }

    public void Show()
    {
        _loaderViewCached ??= resources.Load<Template>(RESOURCES_LOADER_ADDRESS) is { } template
            ? context.InstantiateTemplate(template).Find<ILoaderView>()
            : null;
        _loaderViewCached?.Node.Active = true;
    }

    public void Hide()
    {
        HasFailed = false;
        if (_loaderViewCached is { Node.Active: true })
        {
            _loaderViewCached.Node.Active = false;
            input.Settle();
        }
    }

    public void ShowFailure()
    {
        Show();
        _loaderViewCached?.ShowFailure();
        HasFailed = true;
    }
}

public static class LoaderOverlayExtensions
{
    extension(ILoaderOverlayService overlay)
    {
        /// <summary>Lets loading work run that nobody awaits. If it fails, the error is logged and the overlay tells the player.</summary>
        public void Watch(Task loading) => ShowFailureOf(overlay, loading).Forget();

        /// <summary>Brings the overlay up afresh, over a scene that has just appeared.</summary>
        public void FixOverlayConflictWithHud()
        {
            overlay.Hide();
            overlay.Show();
        }
    }

    private static async Task ShowFailureOf(ILoaderOverlayService overlay, Task loading)
    {
        try
        {
            await loading;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            overlay.ShowFailure();
            throw;
        }
    }
}
