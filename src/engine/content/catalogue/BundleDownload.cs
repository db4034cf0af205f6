/*
 * Fetches one remote bundle into memory, then hands it to the cache, which checks and unpacks it.
 * The constructor starts the work, and the task ends only when the bundle is stored or the attempt
 * has failed. A failure leaves the task as a BundleDownloadException, whose text tells apart
 * aborts, broken transfers, write errors and a missing network.
 */
namespace TrinketTrail.Engine;

/// <summary>A remote bundle could not be brought into the cache. <see cref="Error"/> says why.</summary>
public sealed class BundleDownloadException(string bundle, string? error, Exception? cause = null)
    : Exception($"The bundle \"{bundle}\" could not be downloaded: {error}", cause)
{
    public const string RequestAborted = "Request aborted";
    public const string UnableToWriteData = "Unable to write data";
    public const string OutOfMemory = "Out of memory";
    public const string NoInternetConnection = "No Internet Connection";
    public const string FailedToReceiveData = "Failed to receive data";

    /// <summary>One of the constants, or the text of another failure.</summary>
    public string? Error { get; } = error;
}

/// <summary>One bundle on its way into the cache. It runs beside the loop, so that a blocking load can wait for it.</summary>
internal sealed class BundleDownload
{
    private const int StatusOk = 200;

    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource _abort = new();
    private long _bytesReceived;

    public BundleDownload(RemoteBundle bundle, IWebTransport web, BundleCache cache)
    {
        // Must be set before Run, which reads it on this thread until the first await that has to
        // wait.
        Bundle = bundle;
        Task = Run(web, cache);
    }

    public RemoteBundle Bundle { get; }

    public Task Task { get; }

    public long BytesReceived => Volatile.Read(ref _bytesReceived);

    public void Abort() => _abort.Cancel();

    private async Task Run(IWebTransport web, BundleCache cache)
    {
        var isReceived = false;
        try
        {
            var archive = await Receive(web).ConfigureAwait(false);
            isReceived = true;
            cache.Store(Bundle, archive);
        }
        catch (Exception exception)
        {
            throw new BundleDownloadException(Bundle.Name, Describe(exception), exception);
        }

        // The first match wins, so the order matters: an abort after the last byte does not stop
        // the unpacking, and a failure there counts as a write error.
        string Describe(Exception exception) => exception switch
        {
            InvalidDataException => exception.Message,
            OutOfMemoryException => BundleDownloadException.OutOfMemory,
            _ when isReceived => BundleDownloadException.UnableToWriteData,
            _ when _abort.IsCancellationRequested => BundleDownloadException.RequestAborted,
            _ when BytesReceived > 0 || exception is IOException or OperationCanceledException =>
                BundleDownloadException.FailedToReceiveData,
            _ when !web.IsReachable => BundleDownloadException.NoInternetConnection,
            _ => exception.Message,
        };
    }

    private async Task<byte[]> Receive(IWebTransport web)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        // A stall cancels this linked source but not _abort, so it is described as a failed
        // reception and not as an abort.
        stall.CancelAfter(StallTimeout);
        var response = await web.GetAsync(new Uri(Bundle.Url), OnBytes, stall.Token).ConfigureAwait(false);
        return response.Status == StatusOk ? response.Body : throw new InvalidDataException($"HTTP status {response.Status}");

        void OnBytes(long bytes)
        {
            stall.CancelAfter(StallTimeout);
            // The count is a running total, not an increment. With a Size of 100, a report of 101
            // throws before the write, and BytesReceived keeps its last value.
            Volatile.Write(ref _bytesReceived, bytes <= Bundle.Size ? bytes : throw new InvalidDataException("The download is too long"));
        }
    }
}
