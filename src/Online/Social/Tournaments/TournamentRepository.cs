namespace Skyvolley.Online.Social;

/// <summary>
/// The tournament requests, made to work offline. A read that fails is answered with the last good answer or an empty
/// one, and a score that the backend does not confirm is queued and reported as accepted.
/// </summary>
public sealed class TournamentRepository
{
    private readonly TournamentOps ops = new();
    private readonly ScorePoster scores = new();

    private delegate IEnumerator<Wait> ReadRequest<T>(Action<GenericResponse<T>> onResponse, Action<string?> onError);

    private static TournamentDataStore Store => TournamentDataStore.Instance;

    /// <summary>The running and pending occurrences. Offline, the device's clock stands in for the server's.</summary>
    public void GetTournaments(Action<TournamentsResponse>? onResponse) => Read<TournamentsResponse>(
        ops.GetTournaments,
        Store.SetTournaments,
        () => new() { tournaments = Store.GetTournaments()?.tournaments ?? [], serverTime = UnixTime.Now },
        (answer, _) => onResponse.Notify(answer));

    public void GetMyTournaments(Action<MyTournamentsResponse>? onResponse) => Read<MyTournamentsResponse>(
        ops.GetMyTournaments,
        Store.SetMyTournamentsResponse,
        () => Store.GetMyTournamentsResponse() ?? new(),
        (answer, _) => onResponse.Notify(answer));

    public void GetMyTournamentResults(Action<MyTournamentResultsResponse>? onResponse) =>
        Read<MyTournamentResultsResponse>(
            ops.GetMyTournamentResults,
            Store.SetMyTournamentResults,
            () => Store.GetMyTournamentResults() ?? new(),
            (answer, _) => onResponse.Notify(answer));

    public void GetBoard(int tournamentId, int scheduleId, Action<TournamentBoardResponse>? onResponse) =>
        ReadBoard(tournamentId, scheduleId, (board, _) => onResponse.Notify(board));

    /// <summary>The answer is null when the backend accepts without one.</summary>
    public void JoinTournament(
        int tournamentId,
        int scheduleId,
        int segmentId,
        Action<TournamentJoinResponse?>? onResponse,
        Action<string?>? onError)
    {
        Requests.Start(ops.JoinTournament(tournamentId, scheduleId, segmentId, Joined, onError));

        void Joined(GenericResponse<TournamentJoinResponse> response)
        {
            RememberJoin(new TournamentAndScheduleId { tournamentId = tournamentId, scheduleId = scheduleId });
            onResponse.Notify(response.data);
        }
    }

    public void ClaimTournament(int tournamentId, int scheduleId, Action? onResponse, Action<string?>? onError) =>
        Requests.Start(ops.ClaimTournament(tournamentId, scheduleId, _ => onResponse.Notify(), onError));

    public void AddMatch(
        int tournamentId, int scheduleId, List<ScoreUpdate>? updates, Action? onSuccess, Action<string?>? onError) =>
        Requests.Start(ops.AddMatch(tournamentId, scheduleId, updates, _ => onSuccess.Notify(), onError));

    public void ListMatches(
        int tournamentId, int scheduleId, Action<List<TournamentMatchItem>>? onResponse, Action<string?>? onError) =>
        Requests.Start(ops.ListMatches(tournamentId, scheduleId, list => onResponse.Notify(list.data ?? []), onError));

    /// <summary>
    /// Succeeds with the score as the backend counted it, or as it was queued. Fails only after the end.
    /// </summary>
    public void AddScore(
        int tournamentId, int scheduleId, int score, Action<int>? onSuccess, Action<string?>? onError) =>
        PostScore(tournamentId, scheduleId, score, (counted, _) => onSuccess.Notify(counted), onError);

    /// <summary>Posts an occurrence's queued scores together, unless such a post is already under way.</summary>
    public void SyncOfflineScores(int tournamentId, int scheduleId) => scores.PostQueued(tournamentId, scheduleId);

    internal void PostScore(
        int tournamentId, int scheduleId, int score, ScorePoster.Accepted onAccepted, Action<string?>? onError) =>
        scores.Post(tournamentId, scheduleId, score, onAccepted, onError);

    /// <summary>The handler is also told whether the board is the stored one.</summary>
    internal void ReadBoard(int tournamentId, int scheduleId, Action<TournamentBoardResponse, bool> onBoard) => Read(
        (onResponse, onError) => ops.GetBoard(tournamentId, scheduleId, onResponse, onError),
        board => Store.SetTournamentBoardResponse(tournamentId, scheduleId, board),
        () => Store.GetTournamentBoardResponse(tournamentId, scheduleId) ?? new(),
        onBoard);

    private static void Read<T>(ReadRequest<T> request, Action<T> store, Func<T> fallback, Action<T, bool> onAnswer)
        where T : class
    {
        Requests.Start(request(response => Answer(response.data), _ => Answer(null)));

        void Answer(T? fresh)
        {
            if (fresh is not null)
                store(fresh);
            onAnswer(fresh ?? fallback(), fresh is null);
        }
    }

    /// <summary>Otherwise the stored list, standing in for a failed request, would undo the join.</summary>
    private static void RememberJoin(TournamentAndScheduleId occurrence)
    {
        var joined = Store.GetMyTournamentsResponse() ?? new();
        if (joined.myTournamentIds.Contains(occurrence))
            return;

        joined.myTournamentIds.Add(occurrence);
        Store.SetMyTournamentsResponse(joined);
    }
}
