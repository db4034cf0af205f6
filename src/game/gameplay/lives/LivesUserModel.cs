using CodeBase.UserData;

namespace CodeBase.GameCore;

/// <summary>The saved state of the lives' refill. The lives themselves are a currency.</summary>
public sealed class LivesUserModel
{
    /// <summary>The server time from which the next life is counted; the maximum date means from the next synced tick.</summary>
    public DateTime LastUpdateServerTime { get; set; }

    /// <summary>An episode is in a losing window: should the app end now, the next start charges a life.</summary>
    public bool IsPendingChargeLive { get; set; }
}

public sealed class LivesStorageUserData : DataContainer<LivesUserModel>;
