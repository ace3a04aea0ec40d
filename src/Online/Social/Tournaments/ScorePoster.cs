namespace Skyvolley.Online.Social;

/// <summary>
/// Posts scores, and keeps each in the queue of its occurrence from the moment it goes until the backend has
/// confirmed it, so that neither a quit nor a kill before the answer loses it. The queues are posted later.
/// </summary>
internal sealed class ScorePoster
{
    private const int DefaultTimeout = 5;
    private const long FirstEndedCode = 4002;
    private const long LastEndedCode = 4005;

    private static readonly TaggedLog Logger = new("TOURNAMENT");

    /// <summary>A queue stays stored while it is being posted, so a second post would count its scores twice.</summary>
    private static readonly AppLocal<HashSet<(int, int)>> QueuesInFlight = new(() => []);

    /// <summary>Queued scores whose own post has no answer yet; a post of their queue leaves them out.</summary>
    private static readonly AppLocal<List<Pending>> ScoresInFlight = new(() => []);

    private readonly TournamentOps ops = new();

    public delegate void Accepted(int score, bool wasQueued);

    private static TournamentDataStore Store => TournamentDataStore.Instance;

    public void Post(int tournamentId, int scheduleId, int score, Accepted onAccepted, Action<string?>? onError)
    {
        var inFlight = new Pending((tournamentId, scheduleId), Store.QueueScore(tournamentId, scheduleId, score));
        ScoresInFlight.Value.Add(inFlight);
        var timeout = RemoteConfig.GetInstance().GetInt("tournament_add_score_timeout", DefaultTimeout);
        Requests.Start(ops.AddScore(score, tournamentId, scheduleId, timeout, Answered, _ => Keep(), Refused));

        // A success status means that the backend has added the score, whatever the body holds: kept, it would be
        // posted and added again. Only the backend's count of it may be missing, and the local score stands in.
        void Answered(WebRequest answer)
        {
            if (!Landed())
                return;

            Store.RemoveOfflineScores(tournamentId, scheduleId, [inFlight.Score]);
            onAccepted(AddedScore(answer) ?? score, wasQueued: false);
        }

        void Refused(WebRequest request)
        {
            if (!SaysEnded(request))
            {
                Keep();
                return;
            }

            if (!Landed())
                return;

            Store.DeleteOfflineScores(tournamentId, scheduleId);
            onError.Notify("Tournament has ended");
        }

        // It stays queued for the next post of its queue.
        void Keep()
        {
            if (Landed())
                onAccepted(score, wasQueued: true);
        }

        // Only the first outcome counts.
        bool Landed() => ScoresInFlight.Value.Remove(inFlight);
    }

    public void PostQueued(int tournamentId, int scheduleId)
    {
        var occurrence = (tournamentId, scheduleId);
        var queued = Store.GetOfflineScores(tournamentId, scheduleId);
        foreach (var pending in ScoresInFlight.Value)
        {
            if (pending.Occurrence == occurrence)
                queued.Remove(pending.Score);
        }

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

    /// <summary>The backend's count of a posted score, if its answer gives one.</summary>
    private static int? AddedScore(WebRequest answer)
    {
        try
        {
            return JsonConvert.DeserializeObject<TournamentAddScoreResponse>(answer.ResponseText)?.addedScore;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>HTTP cannot carry a status of four digits, so over HTTP the code comes in the error body.</summary>
    private static bool SaysEnded(WebRequest request) =>
        IsEndedCode(request.StatusCode) || IsEndedCode(SocialUtils.GetTournamentErrorResponse(request).ErrorCode);

    private static bool IsEndedCode(long code) => code is >= FirstEndedCode and <= LastEndedCode;

    /// <summary>One post of a score, told apart from any other of the same score.</summary>
    private sealed class Pending((int, int) occurrence, TournamentDataStore.OfflineScore score)
    {
        public (int, int) Occurrence => occurrence;

        public TournamentDataStore.OfflineScore Score => score;
    }
}
