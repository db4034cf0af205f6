/*
 * Judges connectivity by fetching a page whose answer is known and comparing status and body.
 * Initialize starts a loop that checks, pauses and checks again until Dispose, and callers can run
 * a check of their own through CheckConnectionAsync. An answer or a failure goes to the inherited
 * Report, which feeds the streams and LastStatus.
 */
using Dravik.Utils;
using Logger;
using Microsoft.Extensions.Logging;
using R3;

namespace Dravik.Network;

/// <summary>Learns whether the internet is really reachable by asking a probe again and again and comparing its answer.</summary>
public sealed class NetCheckerAsync(Web web, ServerAddresses addresses, Waits wait, Log log, ILogger<NetCheckerAsync>? logger = null)
    : NetworkStatusFacade, IInitializable, ILoggerCategory
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    /// <summary>
    /// Must not be readonly: the model is a mutable struct, so Dispose would then change a copy and
    /// the loop's flag would stay true.
    /// </summary>
    private NetCheckerConfigurationModel _config = NetCheckerConfigurationModel.Default();

    public void Initialize() => CheckPeriodically(_cancellationTokenSource.Token).Forget();

    public override async Task<NetworkStatus> CheckConnectionAsync(CancellationToken token = default)
    {
        var rule = _config.Rule;
        try
        {
            var response = await web.GetAsync(rule.Url(addresses), (int)_config.Timeout, token);
            Raise(CheckStarted);
            // Both must match exactly: a page sent with status 200 where the rule expects 204
            // counts as WalledGarden.
            var isTrueAnswer = response.Status == rule.ExpectedHttpCode && response.Text == rule.ExpectedContent;
            Report(isTrueAnswer ? NetworkStatus.Connected : NetworkStatus.WalledGarden);
        }
        catch (OperationCanceledException)
        {
            Raise(CheckStarted);
            Raise(CheckTimeout);
            logger?.Log("OnCheckTimeout");
        }
        catch (Exception exception)
        {
            log.Info("CheckConnectionStatusAsync Exception: " + exception.Message);
            Report(NetworkStatus.NoConnection);
        }

        return LastStatus.CurrentValue;
    }

    public override void Dispose()
    {
        _config.Dispose();
        _cancellationTokenSource.CancelAndDispose();
        base.Dispose();
    }

    protected override void AnnounceChange(NetworkStatus status)
    {
        base.AnnounceChange(status);
        logger?.Log($"OnConnectionStatusChanged: {status}");
    }

    private async Task CheckPeriodically(CancellationToken token)
    {
        while (_config.RunTimeBaseCheck)
        {
            // The pause starts when the check ends: with the default interval of 3 seconds, a
            // check that takes 2 puts the next one 5 seconds after its own start.
            await CheckConnectionAsync(token);
            await wait.Seconds(_config.IntervalSpan.TotalSeconds, token);
        }
    }

    private void Raise(Subject<Unit> subject)
    {
        if (!IsDisposed)
        {
            subject.OnNext(Unit.Default);
        }
    }
}
