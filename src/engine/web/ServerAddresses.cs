namespace TrinketTrail.Engine;

/// <summary>Where the game server and the connectivity probe are. What is left unset is answered in process.</summary>
public sealed record ServerAddresses
{
    /// <summary>A name that no network resolves; the web port answers for it.</summary>
    public const string InProcessHost = "in-process.invalid";

    public ServerAddresses(string? server = null, string? probeUrl = null)
    {
        Server = string.IsNullOrEmpty(server) ? $"https://{InProcessHost}" : server.TrimEnd('/');
        ProbeUrl = string.IsNullOrEmpty(probeUrl) ? $"https://{InProcessHost}/generate_204" : probeUrl;
    }

    /// <summary>The game server's base address, without a closing slash.</summary>
    public string Server { get; }

    /// <summary>The whole address of a page that answers 204 with no body.</summary>
    public string ProbeUrl { get; }
}
