namespace Skyvolley.Online.Social;

/// <summary>
/// What the tournaments keep in the stored settings: the last good answers, which stand in when a request fails, and
/// the scores that the backend has not confirmed. A getter of an answer gives null when none is readable.
/// </summary>
public sealed class TournamentDataStore
{
    private const string TournamentsKey = "TournamentResponseStoreKey";
    private const string MyTournamentsKey = "MyTournamentsResponseKey";
    private const string MyResultsKey = "MyTournamentResultsResponseKey";

    private TournamentDataStore() { }

    public static TournamentDataStore Instance { get; } = new();

    /// <summary>False when the key is unset or its text is not such a record.</summary>
    public static bool Load<T>(string key, out T? loadedData)
        where T : class =>
        StoredJson.TryLoad(key, out loadedData);

    public static void Save<T>(string saveKey, T data) => StoredJson.Save(saveKey, data);

    public void SetTournaments(TournamentsResponse response) => Save(TournamentsKey, response);

    public TournamentsResponse? GetTournaments() => Read<TournamentsResponse>(TournamentsKey);

    public void SetMyTournamentsResponse(MyTournamentsResponse response) => Save(MyTournamentsKey, response);

    public MyTournamentsResponse? GetMyTournamentsResponse() => Read<MyTournamentsResponse>(MyTournamentsKey);

    public void SetMyTournamentResults(MyTournamentResultsResponse data) => Save(MyResultsKey, data);

    public MyTournamentResultsResponse? GetMyTournamentResults() => Read<MyTournamentResultsResponse>(MyResultsKey);

    public void SetTournamentBoardResponse(int tournamentId, int scheduleId, TournamentBoardResponse response) =>
        Save(BoardKey(tournamentId, scheduleId), response);

    public TournamentBoardResponse? GetTournamentBoardResponse(int tournamentId, int scheduleId) =>
        Read<TournamentBoardResponse>(BoardKey(tournamentId, scheduleId));

    /// <summary>Queues a score and saves at once, because the player is about to be told that it counts.</summary>
    public void SaveOfflineScore(int tournamentId, int scheduleId, int score) =>
        QueueScore(tournamentId, scheduleId, score);

    /// <summary>Gives the entry that was queued.</summary>
    internal OfflineScore QueueScore(int tournamentId, int scheduleId, int score)
    {
        var scores = GetOfflineScores(tournamentId, scheduleId);
        var queued = new OfflineScore(score, UnixTime.Now);
        scores.Add(queued);
        Save(GetOfflineScoresKey(tournamentId, scheduleId), scores);
        Settings.Save();
        return queued;
    }

    /// <summary>An occurrence's queued scores, oldest first.</summary>
    public List<OfflineScore> GetOfflineScores(int tournamentId, int scheduleId) =>
        [.. (Read<OfflineScore?[]>(GetOfflineScoresKey(tournamentId, scheduleId)) ?? []).OfType<OfflineScore>()];

    public void DeleteOfflineScores(int tournamentId, int scheduleId)
    {
        OfflineScoreIndex.Delete(GetOfflineScoresKey(tournamentId, scheduleId));
        Settings.Save();
    }

    /// <summary>The occurrences that may have queued scores. A malformed entry is dropped with its scores.</summary>
    public List<(int TournamentId, int ScheduleId)> GetAllOfflineScoreTournaments()
    {
        List<(int, int)> occurrences = [];
        foreach (var key in OfflineScoreIndex.GetAllKeysFromIndex())
        {
            if (OfflineScoreIndex.ParseTournamentKey(key, out var tournamentId, out var scheduleId))
                occurrences.Add((tournamentId, scheduleId));
            else
                OfflineScoreIndex.Delete(key);
        }

        return occurrences;
    }

    /// <summary>Throws away every queued score.</summary>
    public void CleanupAllOfflineScores()
    {
        foreach (var key in OfflineScoreIndex.GetAllKeysFromIndex().Where(OfflineScoreIndex.IsScoreKey))
            OfflineScoreIndex.Delete(key);
        Settings.Save();
        new TaggedLog("TOURNAMENT").Info("Cleaned up all offline tournament scores");
    }

    /// <summary>Takes posted scores out of the queue, and leaves those that were queued in the meantime.</summary>
    internal void RemoveOfflineScores(int tournamentId, int scheduleId, List<OfflineScore> posted)
    {
        var left = GetOfflineScores(tournamentId, scheduleId);
        posted.ForEach(score => left.Remove(score));
        if (left.Count == 0)
        {
            DeleteOfflineScores(tournamentId, scheduleId);
            return;
        }

        Save(GetOfflineScoresKey(tournamentId, scheduleId), left);
        Settings.Save();
    }

    private static T? Read<T>(string key)
        where T : class =>
        Load<T>(key, out var data) ? data : null;

    private static string BoardKey(int tournamentId, int scheduleId) =>
        FormattableString.Invariant($"TournamentBoardResponseKey-{tournamentId}-{scheduleId}");

    /// <summary>Also lists the key in the index.</summary>
    private static string GetOfflineScoresKey(int tournamentId, int scheduleId)
    {
        var key = OfflineScoreIndex.KeyOf(tournamentId, scheduleId);
        OfflineScoreIndex.AddKeyToIndex(key);
        return key;
    }

    /// <summary>A queued score, and the Unix time in seconds at which it was queued.</summary>
    public sealed record OfflineScore(int Score, long Timestamp);
}
