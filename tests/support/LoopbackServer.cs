/*
 * Serves HTTP or HTTPS on the loopback address so that tests can meet real network behaviour,
 * including hanging, truncated and stalled answers. The constructor starts listening and leaves an
 * accept loop running in the background, which hands each connection to its own Serve. Serve reads
 * one request, records its path, asks the test's function for an answer and writes it, after which
 * the connection closes. Connections held open on purpose wait on the shared stop token, which
 * Dispose cancels.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace TrinketTrail.Tests;

/// <summary>A real web server on this machine that answers as a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Called from background tasks, possibly several at once, so a function that changes shared
    /// state has to allow for that.
    /// </summary>
    private readonly Func<string, Answer?> _answer;
    private readonly X509Certificate2? _certificate;

    /// <param name="answer">The answer for a path; none leaves the request hanging.</param>
    /// <param name="untrustedTls">Serves HTTPS with a self-signed certificate.</param>
    public LoopbackServer(Func<string, Answer?> answer, bool untrustedTls = false)
    {
        _answer = answer;
        _certificate = untrustedTls ? SelfSignedCertificate() : null;
        // Must come before the address is read, because the real port is known only once the
        // listener has started.
        _listener.Start();
        Url = new($"{(untrustedTls ? "https" : "http")}://{_listener.LocalEndpoint}");
        Task.Run(Accept);
    }

    public Uri Url { get; }

    /// <summary>The paths asked for so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose()
    {
        // Ends the accept loop and wakes the connections that hang, which then close their
        // clients.
        _stop.Cancel();
        _listener.Dispose();
    }

    private static X509Certificate2 SelfSignedCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        // The certificate names the address that Url uses, and its dates span a day either side of
        // now, so a client has only the unknown issuer to object to.
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256) { CertificateExtensions = { names.Build() } };
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    private async Task Accept()
    {
        while (true)
        {
            // Not awaited, so a request that hangs does not keep the next one from being accepted.
            _ = Serve(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            Stream stream = client.GetStream();
            if (_certificate is not null)
            {
                var tls = new SslStream(stream);
                // None leaves the choice of protocol version to the system; no client certificate
                // is asked for.
                await tls.AuthenticateAsServerAsync(_certificate, false, SslProtocols.None, false);
                stream = tls;
            }

            var reader = new StreamReader(stream);
            // The path is the second word of the request line: "GET /a HTTP/1.1" gives "/a".
            var path = (await reader.ReadLineAsync())!.Split(' ')[1];
            // Skips the headers up to the empty line that ends them; a request body is not read.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }

            // Recorded before the answer is chosen, so a request left hanging is listed too.
            Requests.Enqueue(path);
            if (_answer(path) is not { } answer)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }

            // Announces the full length even when bytes are held back: a body of 10 with 3 missing
            // promises 10 and sends 7.
            var head = $"HTTP/1.1 {answer.Status} Answer\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. answer.Body[..^answer.MissingBytes]]);
            // Keeps the connection open after the bytes sent; otherwise it closes here, and a
            // client still owed bytes sees the answer break off.
            if (answer.Stalls)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
            }
        }
    }

    /// <summary>A whole answer, or one that is cut off <paramref name="MissingBytes"/> before its announced end.</summary>
    public sealed record Answer(int Status, byte[] Body, int MissingBytes = 0)
    {
        public Answer(int status, string body = "")
            : this(status, Encoding.UTF8.GetBytes(body))
        {
        }

        /// <summary>The connection stays open, with the missing bytes never coming.</summary>
        public bool Stalls { get; init; }
    }
}
