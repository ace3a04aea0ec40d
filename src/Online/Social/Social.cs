using Skyvolley.Online.Chat;

namespace Skyvolley.Online.Social;

/// <summary>
/// The entry to the social client: initialisation, the player's own profile, and other players' profiles. Call it on
/// the frame loop. Every operation ends in exactly one of its handlers, also on the frame loop; any may be null.
/// </summary>
public sealed class Social
{
    /// <summary>
    /// Called when <see cref="Init"/> has a profile to work with, from the backend or from an earlier launch.
    /// </summary>
    public Action? OnInitializeCallback;

    /// <summary>Called with the reason when <see cref="Init"/> fails or is refused.</summary>
    public Action<string?>? OnInitializeFailedCallback;

    private static readonly AppLocal<Social> Single = new(() => new Social());

    private readonly SocialInternal socialInternal = new();

    private Social() { }

    public static Social Instance => Single.Value;

    /// <summary>The configuration given last; production before any.</summary>
    public SocialConfig SocialConfig => socialInternal.SocialConfig;

    /// <summary>
    /// Fetches the player's profile, then starts the team chat if the remote configuration switches it on. Once a fetch
    /// has been answered further calls are refused, though their configuration still applies to later requests.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called off the frame loop.</exception>
    public void Init(SocialConfig socialConfig)
    {
        FrameLoop.Require();
        socialInternal.Init(socialConfig, HandleInitialized, error => OnInitializeFailedCallback.Notify(error));
    }

    /// <summary>A copy of the player's profile. It has no social id until the backend has answered once.</summary>
    public Player GetPlayer() => socialInternal.GetPlayer();

    /// <summary>Another player's profile, from memory at once if it has been fetched in this launch.</summary>
    /// <param name="socialId">Whose profile.</param>
    /// <param name="response">Takes the profile, or null when the backend has none.</param>
    /// <param name="onFailed">Takes the backend's reason for refusing.</param>
    /// <param name="onError">Takes the reason when there was no readable answer, or the id is not a valid one.</param>
    /// <param name="forceRefresh">Asks the backend even if the profile is in memory.</param>
    public void GetPlayer(
        string? socialId,
        Action<Player?>? response,
        Action<string?>? onFailed,
        Action<string?>? onError,
        bool forceRefresh = false) =>
        socialInternal.GetPlayer(socialId, response, onFailed, onError, forceRefresh);

    /// <summary>
    /// Saves the name, picture, content, status and badge of <paramref name="newPlayer"/> as the player's.
    /// </summary>
    /// <param name="newPlayer">A changed copy from <see cref="GetPlayer()"/>.</param>
    /// <param name="onSuccess">Called once the stored profile is up to date.</param>
    /// <param name="onFailed">Takes the backend's reason for refusing.</param>
    /// <param name="onError">Takes the reason when there was no readable answer.</param>
    public void UpdatePlayer(
        Player newPlayer, Action? onSuccess, Action<string?>? onFailed, Action<string?>? onError) =>
        socialInternal.UpdatePlayer(newPlayer, onSuccess, onFailed, onError);

    private void HandleInitialized()
    {
        if (RemoteConfig.GetInstance().GetBool("heron_chat_enabled", false))
            TeamChatManager.GetCurrentTeamChatAsync().Forget();
        OnInitializeCallback.Notify();
    }
}
