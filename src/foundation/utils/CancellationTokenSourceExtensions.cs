namespace Dravik.Utils;

/// <summary>Ends and replaces cancellation sources, whatever state they are in.</summary>
public static class CancellationTokenSourceExtensions
{
    public static void CancelAndDispose(this CancellationTokenSource? source)
    {
        try
        {
            if (source is { IsCancellationRequested: false })
            {
                source.Cancel();
            }

            source?.Dispose();
        }
        catch (Exception exception) when (exception is ObjectDisposedException or AggregateException)
        {
            // It was ended before, or a callback failed: either way the caller is done with it.
        }
    }

    public static CancellationTokenSource CancelAndCreate(this CancellationTokenSource? source)
    {
        source.CancelAndDispose();
        return new();
    }

    public static CancellationTokenSource CancelAndCreateLinkedTokenSource(
        this CancellationTokenSource? source, params CancellationToken[] tokens)
    {
        source.CancelAndDispose();
        return CancellationTokenSource.CreateLinkedTokenSource(tokens);
    }
}
