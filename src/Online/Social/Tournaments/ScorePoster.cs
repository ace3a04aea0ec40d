namespace Skyvolley.Online.Social;

/// <summary>Posts scores, queues those that the backend does not confirm, and posts the queues later.</summary>
internal sealed class ScorePoster
{
    private const int DefaultTimeout = 5;
    private const long FirstEndedCode = 4002;
    private const long LastEndedCode = 4005;

    private static readonly TaggedLog Logger = new("TOURNAMENT");

    /// <summary>A queue stays stored while it is being posted, so a second post would count its scores twice.</summary>
    private static readonly AppLocal<HashSet<(int, int)>> QueuesInFlight = new(() => []);

    private readonly TournamentOps ops = new();

    public delegate void Accepted(int score, bool wasQueued);

    private static TournamentDataStore Store => TournamentDataStore.Instance;

    public void Post(int tournamentId, int scheduleId, int score, Accepted onAccepted, Action<string?>? onError)
    {
        var timeout = RemoteConfig.GetInstance().GetInt("tournament_add_score_timeout", DefaultTimeout);
        Requests.Start(ops.AddScore(score, tournamentId, scheduleId, timeout, Answered, _ => Queue(), Refused));

        void Answered(GenericResponse<TournamentAddScoreResponse> response)
        {
            if (response.data is { } confirmed)
                onAccepted(confirmed.addedScore, wasQueued: false);
            else
                Queue();
        }

        void Refused(WebRequest request)
        {
            if (!SaysEnded(request))
            {
                Queue();
                return;
            }

            Store.DeleteOfflineScores(tournamentId, scheduleId);
            onError.Notify("Tournament has ended");
        }

        void Queue()
        {
            Store.SaveOfflineScore(tournamentId, scheduleId, score);
            onAccepted(score, wasQueued: true);
        }
    }

    public void PostQueued(int tournamentId, int scheduleId)
    {
        var occurrence = (tournamentId, scheduleId);
        var queued = Store.GetOfflineScores(tournamentId, scheduleId);
        if (queued.Count == 0 || !QueuesInFlight.Value.Add(occurrence))
            return;

        var scores = queued.ConvertAll(score => new PlayerScore(score.Score, score.Timestamp, online: false));
        var timeout = RemoteConfig.GetInstance().GetInt("tournament_add_scores_timeout", DefaultTimeout);
        Requests.Start(PostAndRelease());

        IEnumerator<Wait> PostAndRelease()
        {
            // A success status is enough, whatever its body says: the backend has added the scores.
            yield return Wait.For(ops.AddScores(
                tournamentId,
                scheduleId,
                scores,
                timeout,
                () => Store.RemoveOfflineScores(tournamentId, scheduleId, queued),
                error => Logger.Error($"Failed to sync scores for Tournament {tournamentId}: {error}"),
                Refused));
            QueuesInFlight.Value.Remove(occurrence);
        }

        void Refused(WebRequest request)
        {
            if (SaysEnded(request))
                Store.DeleteOfflineScores(tournamentId, scheduleId);
        }
    }

    /// <summary>HTTP cannot carry a status of four digits, so over HTTP the code comes in the error body.</summary>
    private static bool SaysEnded(WebRequest request) =>
        IsEndedCode(request.StatusCode) || IsEndedCode(SocialUtils.GetTournamentErrorResponse(request).ErrorCode);

    private static bool IsEndedCode(long code) => code is >= FirstEndedCode and <= LastEndedCode;
}
