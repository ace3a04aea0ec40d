using System.Security.Cryptography;
using System.Text.Json;
using Skyvolley.Online.Social;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>The launch cannot go ahead. The message is one line for the player.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// What a launch is told from outside: the command line's values, and the SKYVOLLEY_* variables, which are read here
/// and nowhere else. What is read from them is internal, so that the record's text form never shows a secret.
/// </summary>
public sealed record LaunchOptions
{
    private const string Prefix = "SKYVOLLEY_";

    /// <summary>The base address of the publisher's service. Without it nothing leaves the machine.</summary>
    public Uri? Backend { get; init; }

    /// <summary>A flat JSON object, which the offline backend lays over the shipped configuration.</summary>
    public string? RemoteConfigFile { get; init; }

    /// <summary>
    /// Laid over both. A value that is no text is delivered as JSON; null leaves the built-in default.
    /// </summary>
    public IReadOnlyDictionary<string, object?> RemoteValues { get; init; } = new Dictionary<string, object?>();

    /// <summary>Selects the development build's application identifier.</summary>
    public bool Development { get; init; }

    /// <summary>
    /// Looks up a variable. The desktop gives <see cref="Environment.GetEnvironmentVariable(string)"/>.
    /// </summary>
    public Func<string, string?> Variables { get; init; } = _ => null;

    /// <summary>Given one, the stand-ins note in it what they are handed.</summary>
    public Outbox? Outbox { get; init; }

    /// <summary>How the house adverts load, display and pay.</summary>
    public AdvertScript Adverts { get; init; } = new();

    /// <exception cref="LaunchException">There is a backend, and no credentials for it.</exception>
    internal HeronAccount Account() => new()
    {
        BaseUrl = Backend?.AbsoluteUri ?? OfflineBackend.BaseUrl,
        GameId = Credential("GAME_ID", offline: "offline"),

        // The offline backend checks no signature, so any key will do.
        GameSecret = Credential("GAME_SECRET", offline: RandomNumberGenerator.GetHexString(64, lowercase: true)),
        SupportDomain = Variable("SUPPORT_DOMAIN") ?? "",
        SupportAppId = Variable("SUPPORT_APP_ID") ?? "",
        PublishingGameId = Variable("PUBLISHING_GAME_ID") ?? "",
    };

    internal SocialHosts SocialHosts() => new()
    {
        Backend = Variable("SOCIAL_HOST"),
        DevelopmentBackend = Variable("SOCIAL_DEV_HOST"),
        Chat = Variable("CHAT_HOST"),
        DevelopmentChat = Variable("CHAT_DEV_HOST"),
    };

    /// <summary>One of a group of settings: "ADS" and "AppKey" read SKYVOLLEY_ADS_APP_KEY.</summary>
    internal string? Setting(string group, string name) =>
        Variable($"{group}_{JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)}");

    /// <returns>Null when it is unset or blank.</returns>
    private string? Variable(string name) => Variables(Prefix + name)?.Trim() is { Length: > 0 } value ? value : null;

    private string Credential(string name, string offline) => Variable(name)
        ?? (Backend is null ? offline : throw new LaunchException($"--backend needs {Prefix}{name} to be set."));
}
