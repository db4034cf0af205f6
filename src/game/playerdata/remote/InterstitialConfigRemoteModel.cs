using Newtonsoft.Json;

namespace CodeBase.RemoteConfigs;

/// <summary>When timed interstitials may show.</summary>
public sealed class InterstitialConfigRemoteModel : ICachedRemoteModel
{
    [JsonIgnore]
    public string Key => "interstitial_config";

    [JsonProperty]
    public string? Version { get; private set; } = "0.0.1";

    /// <summary>Seconds from the first launch to the first one; counts while <see cref="InterstitialStartLevel"/> is 0.</summary>
    [JsonProperty("interstitialStartTime")]
    public int InterstitialStartTime { get; private set; } = 210;

    /// <summary>Episodes to complete before the first one.</summary>
    [JsonProperty("interstitialStartLevel")]
    public int InterstitialStartLevel { get; private set; }

    /// <summary>Seconds between two.</summary>
    [JsonProperty("interstitialTimer")]
    public int InterstitialTimer { get; private set; } = 120;

    /// <summary>Seconds from a rewarded video to the next one.</summary>
    [JsonProperty("rvInterstitialTimer")]
    public int RvInterstitialTimer { get; private set; } = 120;

    public override string ToString() => JsonConvert.SerializeObject(this, Formatting.Indented);
}
