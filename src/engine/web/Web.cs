using System.Text;

namespace TrinketTrail.Engine;

/// <summary>The network.</summary>
public interface IWebTransport
{
    /// <summary>Whether the device has a network at all, which says nothing of what it reaches.</summary>
    bool IsReachable { get; }

    /// <summary>Completes on any thread with whatever status came, or fails when no whole answer did.</summary>
    Task<WebResponse> GetAsync(Uri url, Action<long> bytesReceived, CancellationToken cancellation);
}

public sealed record WebResponse(int Status, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}

public enum WebFailure
{
    /// <summary>Refused, unreachable, cut off, or a certificate that isn't trusted.</summary>
    Connection,
    Timeout,

    /// <summary>The server answered with a status of 400 or more.</summary>
    Status,
}

public sealed class WebRequestException(WebFailure failure, string message, Exception? cause = null) : Exception(message, cause)
{
    public WebFailure Failure { get; } = failure;
}

/// <summary>Web requests. Answers arrive in the loop's update, never inside the call.</summary>
public sealed class Web(IWebTransport transport, FrameLoop loop, Waits waits)
{
    private const int FirstErrorStatus = 400;

    public bool IsInternetReachable => transport.IsReachable;

    /// <summary>A GET. The timeout counts unscaled time.</summary>
    /// <exception cref="WebRequestException">No answer came, or its status is 400 or more.</exception>
    /// <exception cref="OperationCanceledException">The request was cancelled, and is aborted.</exception>
    public async Task<WebResponse> GetAsync(
        string url, double timeoutSeconds = double.PositiveInfinity, CancellationToken cancellation = default)
    {
        var deadline = loop.UnscaledTime + timeoutSeconds - FrameLoop.TimeToleranceSeconds;
        using var abort = new CancellationTokenSource();
        var request = Send(url, abort.Token);
        try
        {
            await waits.Until(() => request.IsCompleted || loop.UnscaledTime >= deadline, cancellation);
            var response = request.IsCompleted ? await request : throw new WebRequestException(WebFailure.Timeout, "Request timeout");
            return response.Status < FirstErrorStatus
                ? response
                : throw new WebRequestException(WebFailure.Status, $"HTTP status {response.Status}");
        }
        finally
        {
            abort.Cancel();
        }
    }

    private async Task<WebResponse> Send(string url, CancellationToken abort)
    {
        try
        {
            return await transport.GetAsync(new Uri(url), static _ => { }, abort).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            abort.ThrowIfCancellationRequested();
            throw new WebRequestException(WebFailure.Connection, exception.GetBaseException().Message, exception);
        }
    }
}
