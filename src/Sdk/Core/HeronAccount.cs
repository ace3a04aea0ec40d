namespace Skyvolley.Sdk;

public enum HeronEnvironment
{
    Development = 0,
    Production = 1,
}

/// <summary>Where the publisher's service is, and the game's credentials with it and the outside SDKs.</summary>
/// <remarks>Not a record, whose text form would print the secret.</remarks>
public sealed class HeronAccount
{
    public required string BaseUrl { get; init; }

    public required string GameId { get; init; }

    public required string GameSecret { get; init; }

    public string SupportDomain { get; init; } = "";

    public string SupportAppId { get; init; } = "";

    public string PublishingGameId { get; init; } = "";

    public AdjustTokens Tokens { get; init; } = AdjustTokens.None;

    internal string UrlOf(string path) => BaseUrl.TrimEnd('/') + path;
}
