using Newtonsoft.Json;

namespace CodeBase.UserData;

/// <summary>The app's own launch record, in the device's local time.</summary>
public sealed class MetaUserModel
{
    public DateTime FirstEnterGameDeviceTime { get; set; }

    public int FreeClearPanelTimes { get; set; }

    /// <summary>The first launch on the latest day on which the game was started.</summary>
    public DateTime LastDayFirstEnterDeviceTime { get; set; }

    [JsonIgnore]
    public bool IsFirstGameLaunch => FirstEnterGameDeviceTime == default;
}

public sealed class MetaUserModelUserData : DataContainer<MetaUserModel>;
