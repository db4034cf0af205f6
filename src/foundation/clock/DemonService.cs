using Dravik.Utils;

namespace Network.ServerTime;

/// <summary>Repeats an action, with a delay in seconds that grows from try to try, until a condition holds or it is disposed.</summary>
public sealed class DemonService(Waits wait, int startDelay = 5, int step = 1, int maxDelay = 30) : IDisposable
{
    private CancellationTokenSource? _cancellationTokenSource = new();
    private int _currentDelay = startDelay;
    private bool _isRunning;

    public void Execute(Action action, Func<bool> stopCondition)
    {
        if (!_isRunning && _cancellationTokenSource is not null)
        {
            Run(action, stopCondition, _cancellationTokenSource.Token).Forget();
        }
    }

    public void Dispose()
    {
        _cancellationTokenSource.CancelAndDispose();
        _cancellationTokenSource = null;
    }

    private async Task Run(Action action, Func<bool> stopCondition, CancellationToken token)
    {
        _isRunning = true;
        while (!stopCondition())
        {
            action();
            await wait.Seconds(_currentDelay, token);
            _currentDelay = Math.Min(_currentDelay + step, maxDelay);
        }

        _isRunning = false;
    }
}
