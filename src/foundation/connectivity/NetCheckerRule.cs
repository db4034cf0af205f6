namespace Dravik.Network;

/// <summary>A page whose answer is known in advance.</summary>
/// <param name="Target">The page's address, or just its path on the configured probe's host.</param>
/// <param name="ExpectedHttpCode">The status of a true answer.</param>
/// <param name="ExpectedContent">The whole body of a true answer.</param>
public sealed record NetCheckerRule(string Target, long ExpectedHttpCode, string ExpectedContent)
{
    public static readonly NetCheckerRule APPLE_HOTSPOT =
        new("/hotspot-detect.html", 200, "<HTML><HEAD><TITLE>Success</TITLE></HEAD><BODY>Success</BODY></HTML>\n");

    public static readonly NetCheckerRule GOOGLE_204 = new("/generate_204", 204, "");

    public static readonly NetCheckerRule MICROSOFT_CONNECT_TEST = new("/connecttest.txt", 200, "Microsoft Connect Test");

    /// <summary>The rule of the game's own probe, whose whole address is a setting.</summary>
    public static readonly NetCheckerRule PLATFORM = GOOGLE_204;

    internal string Url(ServerAddresses addresses) =>
        ReferenceEquals(this, PLATFORM) ? addresses.ProbeUrl : new Uri(new Uri(addresses.ProbeUrl), Target).AbsoluteUri;
}

/// <summary>How connectivity is checked; times are in seconds. Disposing it ends the periodic check.</summary>
public record struct NetCheckerConfigurationModel(float CheckInterval, float Timeout, NetCheckerRule Rule, bool RunTimeBaseCheck = false)
    : IDisposable
{
    public bool RunTimeBaseCheck { get; private set; } = RunTimeBaseCheck;

    public readonly TimeSpan IntervalSpan => TimeSpan.FromSeconds(CheckInterval);

    public static NetCheckerConfigurationModel Default() => new(CheckInterval: 3, Timeout: 30, NetCheckerRule.PLATFORM, true);

    public void Dispose() => RunTimeBaseCheck = false;
}
