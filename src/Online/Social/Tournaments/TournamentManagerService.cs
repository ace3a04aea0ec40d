/*
 * Polls the tournament list and merges its answers into one TournamentManagerState, which the
 * getters read. A pass compares the list with that state, and only a difference leads to requests
 * for the player's joined tournaments and results, followed by a merge. Init runs the first pass,
 * then opens the getters and starts the timer routine. Joins and claims arrive through static
 * events and refresh just their own part. Each pass also posts or drops queued scores.
 */
namespace Skyvolley.Online.Social;

/// <summary>Keeps the picture of the tournaments current: on a timer, after a join and after a claim.</summary>
internal sealed class TournamentManagerService
{
    private static readonly TaggedLog Logger = new("SocialTournament");

    private readonly TournamentRepository repository = new();
    private readonly TournamentOps ops = new();
    private readonly TournamentManagerState state = new();
    private readonly UpdateConfig config = new(
        CheckInterval: RemoteInterval.Seconds("tournament_update_interval", 30f),
        EndingSoonInterval: RemoteInterval.Seconds("tournament_ending_soon_update_interval", 5f));

    public TournamentManagerService()
    {
        TournamentResult.OnTournamentClaimed += HandleTournamentClaimed;
        Tournament.OnTournamentJoined += HandleTournamentJoined;
    }

    public event Action? OnTournamentsUpdated;

    public void Init(Action? onComplete) => FetchTournamentData(isInitialFetch: true, () =>
    {
        // Set before the handler runs, so that the handler can already use the getters, which give
        // null until then.
        state.IsInitialized = true;
        onComplete.Notify();
        Requests.Start(UpdateTournamentsRoutine());
    });

    public List<Tournament>? GetTournaments() => InitializedState()?.Tournaments;

    public Tournament? GetTournamentById(int tournamentId) => InitializedState()?.Find(tournamentId);

    /// <summary>
    /// The results can hold several occurrences of one tournament, and the highest schedule id
    /// counts as the latest: of schedules 11 and 12 it gives 12. With no match MaxBy gives null.
    /// </summary>
    public TournamentResult? GetTournamentResultById(int tournamentId) => InitializedState()?.TournamentResults
        .Where(result => result.TournamentId == tournamentId)
        .MaxBy(result => result.TournamentData.scheduleID);

    public long GetServerTime() => state.EstimatedServerTime;

    public void IsOnline(Action<bool>? onResult) =>
        ops.TournamentHealthCheck(() => onResult.Notify(true), () => onResult.Notify(false));

    private TournamentManagerState? InitializedState()
    {
        if (state.IsInitialized)
            return state;

        Logger.Error("TournamentManager is not initialized.");
        return null;
    }

    private IEnumerator<Wait> UpdateTournamentsRoutine()
    {
        while (state.IsInitialized)
        {
            FetchTournamentData(isInitialFetch: false, onComplete: null);
            yield return Wait.RealSeconds(GetUpdateInterval());
        }
    }

    private float GetUpdateInterval()
    {
        var secondsLeft = state.Tournaments.Select(tournament => UnixTime.Subtract(tournament.EndTime, state.ServerTime));
        // With the defaults of 30 and 5, a tournament with 20 seconds left gives 5, and one with
        // 45 left gives 30. One at or past its end does not count, or it would hold the short
        // interval for as long as it is listed.
        var endsSoon = secondsLeft.Any(seconds => seconds > 0 && seconds <= config.CheckInterval);
        return endsSoon ? config.EndingSoonInterval : config.CheckInterval;
    }

    private void FetchTournamentData(bool isInitialFetch, Action? onComplete) => repository.GetTournaments(list =>
    {
        if (state.CheckTournamentStates(list.tournaments))
        {
            // Nested, so that the merge has all three answers at hand. A read that fails still
            // answers from the store, so the chain reaches onComplete offline too.
            repository.GetMyTournaments(joined => repository.GetMyTournamentResults(results =>
            {
                Merge(list, joined, results);
                if (!isInitialFetch)
                    OnTournamentsUpdated.Notify();
                onComplete?.Invoke();
            }));
        }
        else
        {
            // An unchanged list needs no merge, but its time still resets the clock.
            state.SetServerTime(list.serverTime);
            onComplete?.Invoke();
        }

        // Does not wait for the two nested answers. It can go by the stored list because the
        // repository stores a fresh answer before passing it on.
        SyncOfflineScores();
    });

    private void Merge(TournamentsResponse list, MyTournamentsResponse joined, MyTournamentResultsResponse results)
    {
        // Must come first: it creates or updates the objects whose flags MarkJoined sets next, and
        // clears the flag of one that has moved to a new occurrence.
        state.UpdateTournamentState(list.tournaments, list.serverTime);
        FetchBoardsForJoinedTournaments(MarkJoined(joined));
        state.MergeResults(results.myTournamentResults);
    }

    /// <summary>Gives the joined tournaments. An empty answer changes no flag and gives none.</summary>
    private List<Tournament> MarkJoined(MyTournamentsResponse joined)
    {
        if (joined.myTournamentIds.Count == 0)
            return [];

        state.ProcessJoinedTournaments(joined.myTournamentIds);
        return state.Tournaments.FindAll(tournament => tournament.HasJoined);
    }

    /// <summary>Fetching a board stores it, so that it is there when the network is not.</summary>
    private static void FetchBoardsForJoinedTournaments(List<Tournament> joinedTournaments, Action? onComplete = null)
    {
        var awaited = joinedTournaments.Count;
        joinedTournaments.ForEach(tournament => tournament.GetBoard(_ =>
        {
            if (--awaited == 0)
                onComplete.Notify();
        }));
    }

    private void SyncOfflineScores()
    {
        // With no list to go by, nothing is known to have ended.
        var store = TournamentDataStore.Instance;
        if (store.GetTournaments() is not { } list)
            return;

        foreach (var (tournamentId, scheduleId) in store.GetAllOfflineScoreTournaments())
        {
            // Both ids must match, so scores queued for schedule 3 are deleted once the list shows
            // schedule 4 of that tournament. Scores for a pending or completed occurrence are
            // deleted too.
            var listed = list.tournaments.Find(data => data.Is(tournamentId, scheduleId));
            if (listed?.tournamentState == TournamentState.Running)
                repository.SyncOfflineScores(tournamentId, scheduleId);
            else
                store.DeleteOfflineScores(tournamentId, scheduleId);
        }
    }

    /// <summary>
    /// The repository remembers the join before the event is raised, so even a failed request
    /// answers with a list that holds it. OnTournamentsUpdated does not wait for the board.
    /// </summary>
    private void HandleTournamentJoined() => repository.GetMyTournaments(joined =>
    {
        FetchBoardsForJoinedTournaments([.. MarkJoined(joined).Take(1)]);
        OnTournamentsUpdated.Notify();
    });

    private void HandleTournamentClaimed(int tournamentId, int scheduleId) =>
        repository.GetMyTournamentResults(results =>
        {
            state.MergeResults(results.myTournamentResults);
            OnTournamentsUpdated.Notify();
        });

    /// <summary>
    /// Seconds between refreshes. One that is not a positive number gives the default; a tiny one would send a list
    /// request every frame, and a huge one would never refresh, so both are held within bounds.
    /// </summary>
    private sealed record UpdateConfig(float CheckInterval, float EndingSoonInterval);
}
