using System.Collections.Concurrent;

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

    // A record is queued in the middle of a run, so each path's address is put together once.
    private readonly ConcurrentDictionary<string, string> urls = new();

    internal string UrlOf(string path) => urls.GetOrAdd(path, static (path, baseUrl) => baseUrl.TrimEnd('/') + path, BaseUrl);
}
