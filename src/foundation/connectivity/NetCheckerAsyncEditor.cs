using Logger;
using R3;

namespace Dravik.Network;

/// <summary>
/// A checker for development that makes no request: its status is a number in the key-value store. The game doesn't bind it.
/// </summary>
public sealed class NetCheckerAsyncEditor(Preferences preferences, RandomSource random, Waits wait)
    : NetworkStatusFacade, IInitializable, ILoggerCategory
{
    public const string PREFERNCE_KEY = "debug.games.dravik.netchecker";

    private const int MaxAnswerSeconds = 4;

    public event Action? OnInitialized;

    /// <summary>Raised after every check, whether or not the status changed.</summary>
    public event Action<NetworkStatus>? OnStatusChanged;

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        ChangeStatus(NetworkStatus.Connected);
        CheckConnectionAsync().Forget();
        Initialized = true;
        OnInitialized?.Invoke();
    }

    public void ChangeStatus(NetworkStatus status)
    {
        preferences.SetInt(PREFERNCE_KEY, (int)status);
        SetStatus(status);
    }

    public NetworkStatus GetStatus() => (NetworkStatus)preferences.GetInt(PREFERNCE_KEY);

    public override async Task<NetworkStatus> CheckConnectionAsync(CancellationToken token = default)
    {
        CheckStarted.OnNext(Unit.Default);
        await wait.Seconds(random.Range(0, MaxAnswerSeconds + 1), token)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        var status = GetStatus();
        Report(status);
        OnStatusChanged?.Invoke(status);
        return status;
    }
}
