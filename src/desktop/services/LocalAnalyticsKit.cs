/*
 * Turns game events into single-line JSON objects and appends them to a rotating file in the data
 * folder. The public methods only choose an event name and its values; Write adds the time,
 * serialises and appends. When the append reports a failure, it goes to the log and not to the
 * caller.
 */
using CodeBase.Analytics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Desktop;

/// <summary>Keeps each report as a line of <c>analytics.jsonl</c>. What can't be written is dropped.</summary>
public sealed class LocalAnalyticsKit(Application application, IClock clock, Log log) : IAnalyticsKit
{
    public const string FileName = "analytics.jsonl";

    private readonly RotatingFile _file = new(Path.Combine(application.DataFolder, FileName));
    private readonly JsonSerializer _serializer = JsonSerializer.Create(ServiceJson.Settings);
    /// <summary>
    /// Whether the last append failed, so that a run of failures logs one warning rather than one
    /// per event.
    /// </summary>
    private bool _isFailing;

    public void GameStart() => Write("game_start", new { });

    public void MissionStarted(AnalyticsMission mission) => Write("mission_started", mission);

    public void MissionCompleted(AnalyticsMission mission) => Write("mission_completed", mission);

    public void MissionFailed(AnalyticsMission mission) => Write("mission_failed", mission);

    public void MissionAbandoned(AnalyticsMission mission) => Write("mission_abandoned", mission);

    public void PowerUpUsed(string missionId, string missionType, int attempt, string powerUpName, string missionName) =>
        Write("power_up_used", new { missionId, missionType, attempt, powerUpName, missionName });

    public void RewardedVideoShow(string placement, string network) => Write("rewarded_video_show", new { placement, network });

    /// <summary>
    /// Without a reward the product is null, and the serializer's settings leave it out of the
    /// line.
    /// </summary>
    public void RewardedVideoCollect(string placement, AnalyticsReward? reward) =>
        Write("rewarded_video_collect", new { placement, reward = reward?.Product });

    public void InterstitialShow(string placement, string network) => Write("interstitial_show", new { placement, network });

    public void BannerShowRequested(string placement, string network) => Write("banner_show", new { placement, network });

    public void InAppPurchase(AnalyticsTransaction purchase) => Write("in_app_purchase", purchase);

    public void EconomyEvent(AnalyticsTransaction transaction) => Write("economy", transaction);

    public void SetSoftCurrency(int amount) => Write("soft_currency", new { amount });

    private void Write(string name, object values)
    {
        var report = new JObject { ["event"] = name, ["time"] = DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc) };
        // The values lie flat beside the event and time, so none may itself be written as "event"
        // or "time": adding a second property of that name throws.
        report.Add(JObject.FromObject(values, _serializer).Properties());
        var failure = _file.TryAppendLine(report.ToString(Formatting.None));
        if (failure is not null && !_isFailing)
        {
            log.Warning($"Analytics reports are being dropped: {failure.Message}");
        }

        // A success resets it: fail, fail, succeed, fail gives two warnings, at the first and the
        // last.
        _isFailing = failure is not null;
    }
}
