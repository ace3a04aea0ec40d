namespace Skyvolley.Online.Social;

/// <summary>
/// Where the servers are: each a host name, with a port if need be. They are always spoken to over TLS. A host has no
/// built-in value, and a request to one that is unset ends as a connection error.
/// </summary>
public sealed record SocialHosts
{
    private static readonly AppLocal<SocialHosts> Chosen = new(() => new SocialHosts());

    /// <summary>
    /// The hosts of this launch. Set them before the first request: the routes are built from them once.
    /// </summary>
    public static SocialHosts Current
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    public string? Backend { get; init; }

    public string? DevelopmentBackend { get; init; }

    public string? Chat { get; init; }

    public string? DevelopmentChat { get; init; }
}
