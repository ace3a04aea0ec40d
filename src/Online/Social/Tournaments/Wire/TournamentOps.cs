/*
 * Builds the request body for each tournament operation and pairs it with its route. The
 * operations that go through MakeRequest share one remotely configured timeout and hand over to
 * PostChecked. The two score posts take their timeout from the caller instead and report a failed
 * response through a handler of its own. The health check sends its own request and tells only
 * success from failure.
 */
namespace Skyvolley.Online.Social;

/// <summary>The tournament requests, as routines for the caller to start.</summary>
internal sealed class TournamentOps : GenericResponseOps
{
    /// <summary>
    /// The fallback for tournament_base_timeout. AddScore, AddScores and the health check do not
    /// use it.
    /// </summary>
    private const int DefaultTimeout = 30;

    private static readonly TaggedLog Logger = new("TOURNAMENT");

    public IEnumerator<Wait> GetTournaments(
        Action<GenericResponse<TournamentsResponse>> onResponse, Action<string?>? onError) =>
        MakeRequest(Routes.TournamentsAll, new GeneralTournamentRequest(), onResponse, onError);

    public IEnumerator<Wait> GetMyTournaments(
        Action<GenericResponse<MyTournamentsResponse>> onResponse, Action<string?>? onError) =>
        MakeRequest(Routes.TournamentsMine, new GeneralTournamentRequest(), onResponse, onError);

    public IEnumerator<Wait> GetMyTournamentResults(
        Action<GenericResponse<MyTournamentResultsResponse>> onResponse, Action<string?>? onError) =>
        MakeRequest(Routes.TournamentsResult, new GeneralTournamentRequest(), onResponse, onError);

    public IEnumerator<Wait> GetBoard(
        int tournamentId,
        int scheduleId,
        Action<GenericResponse<TournamentBoardResponse>> onResponse,
        Action<string?>? onError) =>
        MakeRequest(Routes.TournamentGetBoardEp, new TournamentRequest(tournamentId, scheduleId), onResponse, onError);

    public IEnumerator<Wait> JoinTournament(
        int tournamentId,
        int scheduleId,
        int segmentId,
        Action<GenericResponse<TournamentJoinResponse>> onResponse,
        Action<string?>? onError)
    {
        // This method is no iterator, so the body is built at the call and not when the routine
        // starts.
        var request = new TournamentJoinRequest(tournamentId, scheduleId, segmentId);
        return MakeRequest(Routes.TournamentJoinEp, request, onResponse, onError);
    }

    public IEnumerator<Wait> ClaimTournament(
        int tournamentId,
        int scheduleId,
        Action<GenericResponse<TournamentFinishResponse>> onResponse,
        Action<string?>? onError)
    {
        // The finish types serve the claim route. The repository ignores the content of the answer
        // and passes on only that the claim succeeded.
        var request = new TournamentFinishRequest(tournamentId, scheduleId);
        return MakeRequest(Routes.TournamentClaimEp, request, onResponse, onError);
    }

    public IEnumerator<Wait> AddMatch(
        int tournamentId,
        int scheduleId,
        List<ScoreUpdate>? scoreUpdates,
        Action<GenericResponse<object>> onResponse,
        Action<string?>? onError)
    {
        var request = new TournamentAddMatchRequest(tournamentId, scheduleId, scoreUpdates);
        return MakeRequest(Routes.TournamentAddMatchEp, request, onResponse, onError);
    }

    public IEnumerator<Wait> ListMatches(
        int tournamentId,
        int scheduleId,
        Action<GenericResponse<List<TournamentMatchItem>>> onResponse,
        Action<string?>? onError)
    {
        var request = new TournamentListMatchesRequest(tournamentId, scheduleId);
        return MakeRequest(Routes.TournamentListMatchesEp, request, onResponse, onError);
    }

    /// <summary>
    /// The score comes first here, while AddScores starts with the ids. All three are ints, so
    /// arguments in the wrong order still compile. onAnswered receives the WebRequest itself and
    /// not a parsed answer.
    /// </summary>
    public IEnumerator<Wait> AddScore(
        int score,
        int tournamentId,
        int scheduleId,
        int timeout,
        Action<WebRequest> onAnswered,
        Action<string?> onError,
        Action<WebRequest> onFailedResponse)
    {
        var request = new TournamentAddScoreRequest(tournamentId, scheduleId, score);
        return PostForAnswer(Routes.TournamentAddScoreEp, request, onAnswered, onError, onFailedResponse, timeout);
    }

    /// <summary>
    /// onAnswered carries no data, so the caller learns that the post went through but not what was
    /// counted.
    /// </summary>
    public IEnumerator<Wait> AddScores(
        int tournamentId,
        int scheduleId,
        List<PlayerScore> scores,
        int timeout,
        Action onAnswered,
        Action<string?> onError,
        Action<WebRequest> onFailedResponse)
    {
        var request = new TournamentAddScoresRequest(tournamentId, scheduleId, scores);
        return PostForStatus<TournamentBulkAddScoresResponse>(
            Routes.TournamentAddScoresEp, request, onAnswered, onError, onFailedResponse, timeout);
    }

    /// <summary>Unlike the other operations it starts its own routine.</summary>
    public void TournamentHealthCheck(Action? onSuccess, Action? onError) =>
        Requests.Start(CheckHealth(onSuccess, onError));

    private static IEnumerator<Wait> MakeRequest<T>(
        string url, BaseData data, Action<GenericResponse<T>> onResponse, Action<string?>? onError)
        where T : class
    {
        // Read for each request, so a changed setting applies from the next one.
        var timeout = RemoteConfig.GetInstance().GetInt("tournament_base_timeout", DefaultTimeout);
        return PostChecked(url, data, onResponse, onError, timeout);
    }

    private static IEnumerator<Wait> CheckHealth(Action? onSuccess, Action? onError)
    {
        // Kept open until the routine ends, because Passed and Report both read the request after
        // the wait.
        using var request = HealthCheck.CreateRequest("tournament_health_check_timeout").Send();
        yield return Wait.Until(() => request.IsDone);
        (HealthCheck.Passed(request) ? onSuccess : onError).Notify();
        // Comes after the handler, so the caller has its result before the report is made, yet
        // still before the request is disposed.
        HealthCheck.Report(request, Logger);
    }
}
