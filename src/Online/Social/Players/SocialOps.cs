/*
 * Pairs each profile route with its request body and hands both to Post. GetPlayer reports
 * refusals and errors to one handler, while UpdatePlayer takes a separate handler for each.
 */
namespace Skyvolley.Online.Social;

/// <summary>The requests for the player's own profile, as routines for the caller to start.</summary>
public class SocialOps : GenericResponseOps
{
    private const int DefaultPlayerTimeout = 5;

    public IEnumerator<Wait> GetPlayer(Action<GenericResponse<Player>>? onResponse, Action<string?>? onError)
    {
        // Read on each call, so a changed remote value applies from the next fetch.
        var timeout = RemoteConfig.GetInstance().GetInt("social_player_timeout", DefaultPlayerTimeout);
        return Post(Routes.PlayerEp, new PlayerRequest(), onResponse, onError, MessageTo(onError), timeout);
    }

    public IEnumerator<Wait> UpdatePlayer(
        Player player,
        Action<GenericResponse<Player>>? onResponseSuccess,
        Action<WebRequest>? onFailedResponse,
        Action<string?>? onError) =>
        Post(Routes.PlayerUp, new PlayerUpdateRequest(player), onResponseSuccess, onError, onFailedResponse);
}
