using Newtonsoft.Json;

namespace CodeBase.Analytics;

/// <summary>The port to the publisher's analytics. Nothing comes back from it, not even a failure.</summary>
public interface IAnalyticsKit
{
    void GameStart();

    void MissionStarted(AnalyticsMission mission);

    void MissionCompleted(AnalyticsMission mission);

    void MissionFailed(AnalyticsMission mission);

    void MissionAbandoned(AnalyticsMission mission);

    void PowerUpUsed(string missionId, string missionType, int attempt, string powerUpName, string missionName);

    void RewardedVideoShow(string placement, string network);

    void RewardedVideoCollect(string placement, AnalyticsReward? reward);

    void InterstitialShow(string placement, string network);

    void BannerShowRequested(string placement, string network);

    void InAppPurchase(AnalyticsTransaction purchase);

    void EconomyEvent(AnalyticsTransaction transaction);

    void SetSoftCurrency(int amount);
}

/// <summary>One play of an episode. Its reports keep the names "is_tutorial" and "mission_id".</summary>
public sealed record AnalyticsMission(
    [property: JsonProperty("is_tutorial")] bool IsTutor,
    string MissionType,
    string MissionName,
    [property: JsonProperty("mission_id")] string MissionID,
    int? Attempt);

/// <summary>An amount of an item or of a virtual currency.</summary>
public readonly record struct AnalyticsAmount(string Name, string? Type, int Amount);

public readonly record struct AnalyticsMoney(string Currency, float Amount);

/// <summary>What is spent or received.</summary>
public sealed class AnalyticsProduct
{
    public List<AnalyticsAmount> Items { get; } = [];

    public AnalyticsMoney? RealCurrency { get; init; }

    public List<AnalyticsAmount> VirtualCurrencies { get; } = [];

    public override string ToString() =>
        $"Product: [{string.Join(", ", Items.Concat(VirtualCurrencies).Select(part => $"{part.Amount} {part.Name}"))}]";
}

public sealed record AnalyticsReward(AnalyticsProduct Product);

public enum ReceiptStatus
{
    NotValidated,
    Valid,
    Invalid,
}

/// <summary>A purchase for money, which has the two ids, or a trade within the game.</summary>
public sealed record AnalyticsTransaction(string PurchaseName, AnalyticsProduct Spent, AnalyticsProduct Received, string Location)
{
    public string? ProductId { get; init; }

    public string? TransactionId { get; init; }

    public ReceiptStatus ReceiptStatus { get; init; } = ReceiptStatus.NotValidated;
}

/// <summary>What a store product gives, and where it is offered.</summary>
public sealed record IAPGameplayInfo(
    IReadOnlyList<AnalyticsAmount> Items, IReadOnlyList<AnalyticsAmount> VirtualCurrencies, string Placement);

public static class TekoAnalyticsExtensions
{
    public static string ToAnalyticsParam(this string value) => value.Replace(' ', '_').ToLowerInvariant();
}
