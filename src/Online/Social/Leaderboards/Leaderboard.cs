namespace Skyvolley.Online.Social;

/// <summary>One leaderboard and the player's row on it. Every operation ends in exactly one of its handlers.</summary>
public sealed class Leaderboard(int leaderboardId) : GenericResponseOps
{
    private const int DefaultCachingSeconds = 30;
    private const string NoBoardPlayer = "Board player not initialized!";

    private static readonly TaggedLog Logger = new("Leaderboard");
    private static readonly TaggedLog CacheLogger = new("LeaderboardCache");

    private readonly LeaderboardOps leaderboardOps = new();
    private LeaderboardContainerCache? leaderboardContainerCache;
    private BoardPlayer? boardPlayer;
    private bool isInitializeRequested;
    private long nextUnixSeconds;

    private static int CachingSeconds =>
        (int)RemoteInterval.Seconds("social_lb_caching_interval_seconds", DefaultCachingSeconds);

    /// <summary>Fetches the player's row and then the board. It may be tried again until it has succeeded.</summary>
    public void Init(Action? onResponse, Action<string?>? onError)
    {
        if (isInitializeRequested)
        {
            Refuse("Multiple init requested", onError);
            return;
        }

        Requests.Start(leaderboardOps.GetScore(leaderboardId, RecordTo<BoardPlayer>(RowArrived, onError), onError));

        void RowArrived(BoardPlayer row)
        {
            boardPlayer = row.Clone();
            leaderboardContainerCache = LeaderboardContainerCache.CreateInstance(RequestBoard, CachingSeconds);
            leaderboardContainerCache.GetData(BoardArrived, BoardFailed);
        }

        void BoardArrived(LeaderboardContainer board)
        {
            Logger.Info("Global Leaderboard cached");
            nextUnixSeconds = board.global.next;
            isInitializeRequested = true;
            onResponse.Notify();
        }

        void BoardFailed(string? error)
        {
            Logger.Error(error);
            CacheLogger.Error(error);
            onError.Notify(error);
        }
    }

    /// <summary>
    /// Replaces the player's score. A scheduled board refuses this and takes <see cref="AddScore"/> only.
    /// </summary>
    public void SetScore(int score, Action<BoardPlayer>? onResponse, Action<string?>? onError)
    {
        if (boardPlayer is null || nextUnixSeconds != 0)
        {
            Refuse(boardPlayer is null ? NoBoardPlayer : "Can not set score to scheduled tournament!", onError);
            return;
        }

        boardPlayer.score = score;
        PostScore(boardPlayer, LeaderboardOps.Set, score, _ => onResponse.Notify(boardPlayer.Clone()), onError);
    }

    /// <summary>Adds to the player's score at once, and takes the backend's total when that arrives.</summary>
    public void AddScore(int scoreToAdd, Action<BoardPlayer>? onResponse, Action<string?>? onError)
    {
        if (boardPlayer is null)
        {
            Refuse(NoBoardPlayer, onError);
            return;
        }

        boardPlayer.Raise(scoreToAdd);
        PostScore(boardPlayer, LeaderboardOps.Increment, scoreToAdd, Counted, onError);

        void Counted(BoardPlayer? answer)
        {
            onResponse.Notify(boardPlayer.Clone());
            boardPlayer.score = answer?.score ?? boardPlayer.score;
        }
    }

    /// <summary>
    /// The board, from memory while that is fresh, with the player's row up to date and sorted by score.
    /// </summary>
    public void GetLeaderboard(Action<LeaderboardContainer>? onResponse, Action<string?>? onError)
    {
        if (leaderboardContainerCache is null)
        {
            Refuse("Leaderboard caching system is not initialized.", onError);
            return;
        }

        leaderboardContainerCache.GetData(BoardArrived, onError);

        void BoardArrived(LeaderboardContainer board)
        {
            nextUnixSeconds = board.global.next;
            if (boardPlayer is null)
            {
                Refuse("Board player is not initialized before sorting the leaderboard.", onError);
                return;
            }

            RefreshOwnRow();
            board.global.PlaceAndSort(boardPlayer);
            board.local.PlaceAndSort(boardPlayer);
            onResponse.Notify(board);
        }
    }

    /// <summary>The Unix time that the backend gave for a scheduled board, and 0 for any other.</summary>
    public long GetNextUnixSeconds() => nextUnixSeconds;

    /// <summary>
    /// A copy of the player's row with their current profile; null before <see cref="Init"/> has succeeded.
    /// </summary>
    public BoardPlayer? GetBoardPlayer() => RefreshOwnRow()?.Clone();

    private static void Refuse(string reason, Action<string?>? onError)
    {
        onError.Notify(reason);
        Logger.Error(reason);
    }

    /// <summary>A handler of answers for which a missing record is an error.</summary>
    private static Action<GenericResponse<T>> RecordTo<T>(Action<T> onRecord, Action<string?>? onError)
        where T : class =>
        response => HandleResponse(
            response,
            record =>
            {
                if (record is null)
                    onError.Notify(ResponseIsNull);
                else
                    onRecord(record);
            },
            onError);

    private void RequestBoard(Action<LeaderboardContainer> onData, Action<string?> onError) =>
        Requests.Start(leaderboardOps.GetLeaderboard(leaderboardId, RecordTo(onData, onError), onError));

    private void PostScore(
        BoardPlayer row, string operation, int score, Action<BoardPlayer?> onAnswer, Action<string?>? onError) =>
        Requests.Start(leaderboardOps.UpdateScore(
            row, leaderboardId, operation, score, response => HandleResponse(response, onAnswer, onError), onError));

    private BoardPlayer? RefreshOwnRow()
    {
        if (!isInitializeRequested)
        {
            Logger.Error("Leaderboard not initialized!");
            return null;
        }

        boardPlayer?.FillBaseData(Social.Instance.GetPlayer());
        return boardPlayer;
    }
}
