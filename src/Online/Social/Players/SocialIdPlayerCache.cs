/*
 * Looks up profiles by social id, from a dictionary where possible and from the backend otherwise.
 * GetPlayer turns away unusable ids first, then tries memory unless a refresh is forced, and only
 * then starts a request. An answer is stored before it is passed on; a failure leaves the
 * dictionary as it was.
 */
namespace Skyvolley.Online.Social;

/// <summary>Other players' profiles, kept in memory for the launch.</summary>
internal sealed class SocialIdPlayerCache : GenericResponseOps
{
    private static readonly TaggedLog Logger = new("Social");

    /// <summary>
    /// A null value is a stored result too: the id was answered without a profile, and later calls
    /// get that null without a request unless they force a refresh.
    /// </summary>
    private readonly Dictionary<string, Player?> cachedPlayers = [];

    public void GetPlayer(
        string? socialId,
        Action<Player?>? onResponse,
        Action<string?>? onFailed,
        Action<string?>? onError,
        bool forceRefresh)
    {
        // No escaping makes these a path segment: they would send a signed request to another route.
        if (socialId is null or "" or "." or "..")
            Failed("Invalid social id");
        else if (!forceRefresh && IsPlayerCached(socialId, out var cached))
            onResponse.Notify(cached);
        else
            Requests.Start(GetPlayerWithSocialID(socialId, Answered, MessageTo(onFailed), Failed));

        void Answered(GenericResponse<Player> response)
        {
            // An answer without data keeps the profile already held, so a forced refresh cannot
            // erase it.
            var player = response.data ?? cachedPlayers.GetValueOrDefault(socialId);
            CachePlayer(socialId, player);
            onResponse.Notify(player);
        }

        void Failed(string? error)
        {
            Logger.Error(error);
            onError.Notify(error);
        }
    }

    private static IEnumerator<Wait> GetPlayerWithSocialID(
        string socialId,
        Action<GenericResponse<Player>> onResponse,
        Action<WebRequest> onFailedResponse,
        Action<string?> onError)
    {
        // Escaping keeps the id within one path segment: "a/b" becomes "a%2Fb".
        var url = Routes.GetPlayerWithSocialIDEp.Replace("{socialId}", Uri.EscapeDataString(socialId));
        return Post(url, new PlayerRequest(), onResponse, onError, onFailedResponse);
    }

    private bool IsPlayerCached(string socialId, out Player? player) => cachedPlayers.TryGetValue(socialId, out player);

    private void CachePlayer(string socialId, Player? player) => cachedPlayers[socialId] = player;
}
