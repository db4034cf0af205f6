using System.Net.NetworkInformation;
using System.Text;

namespace TrinketTrail.Desktop;

/// <summary>Real requests with normal certificate checks, and the in-process stand-ins for the game server and the probe.</summary>
public sealed class HttpTransport(IClock clock) : IWebTransport
{
    private const int ChunkBytes = 64 * 1024;

    // One for the process, made only if a real request is. Timeouts are the engine's business.
    private static readonly Lazy<HttpClient> Client = new(() => new() { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>While set, the device has no network: every request fails, those under way and the in-process ones too.</summary>
    public bool IsCut { get; set; }

    /// <summary>Whether a real server is set. Without one the game is as good as online on a machine that has no network.</summary>
    public bool NeedsNetwork { get; init; }

    public bool IsReachable => !IsCut && (!NeedsNetwork || NetworkInterface.GetIsNetworkAvailable());

    public async Task<WebResponse> GetAsync(Uri url, Action<long> bytesReceived, CancellationToken cancellation)
    {
        ThrowIfCut();
        return url.Host == ServerAddresses.InProcessHost
            ? AnswerInProcess(url.AbsolutePath)
            : await Task.Run(() => Fetch(url, bytesReceived, cancellation), cancellation).ConfigureAwait(false);
    }

    private WebResponse AnswerInProcess(string path) => path switch
    {
        "/session/timestamp" =>
            new(200, Encoding.UTF8.GetBytes($"{{\"timestamp\":{(clock.UtcNow - DateTime.UnixEpoch).TotalSeconds:0.###}}}")),
        "/generate_204" => new(204, []),
        _ => new(404, []),
    };

    private async Task<WebResponse> Fetch(Uri url, Action<long> bytesReceived, CancellationToken cancellation)
    {
        using var response = await Client.Value.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellation);
        using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            ThrowIfCut();
            body.Write(chunk, 0, count);
            bytesReceived(body.Length);
        }

        return new((int)response.StatusCode, body.ToArray());
    }

    private void ThrowIfCut()
    {
        if (IsCut)
        {
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The network is unreachable.");
        }
    }
}
