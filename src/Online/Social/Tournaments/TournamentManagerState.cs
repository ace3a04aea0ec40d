/*
 * Holds the last merged list, the results and the server's clock. The service first asks
 * CheckTournamentStates whether an answer differs; if so, UpdateTournamentState merges it, and
 * ProcessJoinedTournaments then sets the flags on the new list. Objects are matched by id and
 * reused, so references held by the game stay current.
 */
namespace Skyvolley.Online.Social;

/// <summary>
/// The client's picture of the tournaments. Answers are merged into the objects that the game already holds.
/// </summary>
internal sealed class TournamentManagerState
{
    private double lastServerTimeUpdateTime;

    public List<Tournament> Tournaments { get; private set; } = [];

    public List<TournamentResult> TournamentResults { get; private set; } = [];

    /// <summary>As the last answer gave it.</summary>
    public long ServerTime { get; private set; }

    public bool IsInitialized { get; set; }

    /// <summary>
    /// Adds whole seconds only: an answer of 1000 received 12.9 seconds ago gives 1012.
    /// </summary>
    public long EstimatedServerTime => UnixTime.Add(ServerTime, (long)(float)(Time.Real - lastServerTimeUpdateTime));

    public Tournament? Find(int tournamentId) => Tournaments.Find(known => known.TournamentId == tournamentId);

    public void SetServerTime(long time) => (ServerTime, lastServerTimeUpdateTime) = (time, Time.Real);

    /// <summary>True when a tournament has come, gone or changed.</summary>
    public bool CheckTournamentStates(List<TournamentData> listed) =>
        MissingFrom(listed).Count > 0 || listed.Exists(data => Find(data.tournamentID)?.TournamentData != data);

    public void UpdateTournamentState(List<TournamentData> listed, long time)
    {
        // Has to precede the replacement of Tournaments, which MissingFrom reads. Whoever still
        // holds a dropped object then sees it as completed.
        foreach (var gone in MissingFrom(listed))
            gone.TournamentData.tournamentState = TournamentState.Completed;

        Tournaments = listed.ConvertAll(Merge);
        SetServerTime(time);
    }

    public void ProcessJoinedTournaments(List<TournamentAndScheduleId> joined)
    {
        foreach (var tournament in Tournaments)
            tournament.HasJoined = joined.Exists(ids => tournament.TournamentData.Is(ids.tournamentId, ids.scheduleId));
    }

    /// <summary>
    /// A result missing from the answer is dropped, while a known occurrence keeps its object.
    /// </summary>
    public void MergeResults(List<TournamentData> results) => TournamentResults = results.ConvertAll(data =>
    {
        var result = TournamentResults.Find(known => known.TournamentData.Is(data.tournamentID, data.scheduleID))
            ?? new TournamentResult(data);
        result.TournamentData = data;
        return result;
    });

    private List<Tournament> MissingFrom(List<TournamentData> listed) =>
        Tournaments.FindAll(known => !listed.Exists(data => data.tournamentID == known.TournamentId));

    private Tournament Merge(TournamentData data)
    {
        if (Find(data.tournamentID) is not { } known)
            return new Tournament(data);

        // Compared before the data is replaced, since it needs the old schedule id. A join of
        // schedule 3 must not carry over to schedule 4, even when the joined list comes back empty
        // and MarkJoined changes no flag.
        if (known.TournamentData.scheduleID != data.scheduleID)
            known.HasJoined = false;
        if (known.TournamentData != data)
            known.TournamentData = data;
        return known;
    }
}
