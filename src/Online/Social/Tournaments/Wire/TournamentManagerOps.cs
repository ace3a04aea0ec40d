namespace Skyvolley.Online.Social;

/// <summary>The one tournament request that the client does not make itself.</summary>
public sealed class TournamentManagerOps : SocialOps
{
    /// <summary>
    /// A routine for the caller to start. It has no time limit, and passes the answer on as it comes.
    /// </summary>
    public IEnumerator<Wait> GetTournamentInitialConfig(
        Action<GenericResponse<TournamentInitResponse>>? onResponse, Action<string?>? onError) =>
        Post(Routes.TournamentInit, new GeneralTournamentRequest(), onResponse, onError, MessageTo(onError));
}
