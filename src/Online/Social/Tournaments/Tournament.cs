namespace Skyvolley.Online.Social;

/// <summary>
/// A running or pending tournament. <see cref="TournamentManager"/> keeps the object up to date, also when the next
/// occurrence begins, so it is safe to hold on to. Every operation ends in exactly one of its handlers.
/// </summary>
public sealed class Tournament(TournamentData tournamentData)
{
    public TournamentData TournamentData = tournamentData;

    /// <summary>Whether the player takes part in this occurrence.</summary>
    public bool HasJoined;

    private static readonly AppLocal<Action?> Joined = new();

    private readonly TournamentRepository repository = new();

    /// <summary>The player has joined any tournament. Raised before the join's own handler.</summary>
    public static event Action? OnTournamentJoined { add => Joined.Value += value; remove => Joined.Value -= value; }

    public int TournamentId => TournamentData.tournamentID;

    /// <summary>A Unix time in seconds.</summary>
    public long StartTime => TournamentData.startDateUnix;

    /// <summary>A Unix time in seconds.</summary>
    public long EndTime => TournamentData.endDateUnix;

    private int ScheduleId => TournamentData.scheduleID;

    private bool TakesScores => HasJoined && IsRunning();

    public bool IsRunning() => TournamentData.tournamentState == TournamentState.Running;

    /// <summary>Joins a running tournament and gives its board.</summary>
    public void Join(Action<List<BoardPlayer>>? onResponse, Action<string?>? onError, int segmentId = 0)
    {
        var scheduleId = ScheduleId;
        if (IsRunning())
            repository.JoinTournament(TournamentId, scheduleId, segmentId, Accepted, onError);
        else
            onError.Notify("Tournament is not in a running state.");

        void Accepted(TournamentJoinResponse? answer)
        {
            // A late answer says nothing about the next occurrence, for which this object may stand by now.
            HasJoined |= scheduleId == ScheduleId;
            Joined.Value.Notify();
            onResponse.Notify(answer?.boardPlayers ?? []);
        }
    }

    /// <summary>
    /// Adds to the player's score in a running tournament that they have joined. A score that the backend does not
    /// confirm is kept, posted with a later refresh, and reported as a success.
    /// </summary>
    public void AddScore(int score, Action? onResponse, Action<string?>? onError)
    {
        // By the time an answer arrives this object may stand for the next occurrence.
        var (tournamentId, scheduleId) = (TournamentId, ScheduleId);
        if (!TakesScores)
        {
            onError.Notify("Cannot add score to this tournament.");
            TournamentDataStore.Instance.DeleteOfflineScores(tournamentId, scheduleId);
            return;
        }

        repository.PostScore(tournamentId, scheduleId, score, FollowUp, onError);

        void FollowUp(int counted, bool wasQueued) =>
            repository.ReadBoard(tournamentId, scheduleId, (board, wasStored) =>
            {
                // A fresh board already holds a confirmed score.
                if ((wasQueued || wasStored) && AddToOwnRows(board, counted))
                    TournamentDataStore.Instance.SetTournamentBoardResponse(tournamentId, scheduleId, board);
                onResponse.Notify();
            });
    }

    /// <summary>Records a match of a running tournament that the player has joined.</summary>
    public void AddMatch(List<ScoreUpdate>? scoreUpdates, Action? onResponse, Action<string?>? onError)
    {
        if (TakesScores)
            repository.AddMatch(TournamentId, ScheduleId, scoreUpdates, onResponse, onError);
        else
            onError.Notify("Cannot add match to this tournament.");
    }

    public void ListMatches(Action<List<TournamentMatchItem>>? onResponse, Action<string?>? onError) =>
        repository.ListMatches(TournamentId, ScheduleId, onResponse, onError);

    /// <summary>The board; when the request fails, the one last seen or an empty one.</summary>
    public void GetBoard(Action<List<BoardPlayer>>? onResponse) =>
        repository.GetBoard(TournamentId, ScheduleId, board => onResponse.Notify(board.boardPlayers));

    /// <summary>Seconds by the server's clock until a running tournament ends or a pending one starts.</summary>
    public long GetRemainingSeconds() => TournamentData.tournamentState switch
    {
        TournamentState.Running => Math.Max(UnixTime.Subtract(EndTime, TournamentManager.GetServerTime()), 0),
        TournamentState.Pending => Math.Max(UnixTime.Subtract(StartTime, TournamentManager.GetServerTime()), 0),
        _ => 0,
    };

    private static bool AddToOwnRows(TournamentBoardResponse board, int score)
    {
        var socialId = Social.Instance.GetPlayer().socialId;
        var ownRows = board.boardPlayers.FindAll(row => socialId is not null && row.socialId == socialId);
        ownRows.ForEach(row => row.Raise(score));
        return ownRows.Count > 0;
    }
}
