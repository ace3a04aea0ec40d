namespace Skyvolley.Online.Social;

/// <summary>A finished occurrence that the player took part in.</summary>
public sealed class TournamentResult(TournamentData tournamentData)
{
    public TournamentData TournamentData = tournamentData;

    private static readonly AppLocal<Action<int, int>?> Claimed = new();

    private readonly TournamentRepository repository = new();

    /// <summary>
    /// Any reward has been claimed: the tournament's id and the schedule's. Raised after the claim's handler.
    /// </summary>
    public static event Action<int, int>? OnTournamentClaimed
    {
        add => Claimed.Value += value;
        remove => Claimed.Value -= value;
    }

    public int TournamentId => TournamentData.tournamentID;

    private int ScheduleId => TournamentData.scheduleID;

    /// <summary>The final board; when the request fails, the one last seen or an empty one.</summary>
    public void GetBoard(Action<List<BoardPlayer>>? onResponse) =>
        repository.GetBoard(TournamentId, ScheduleId, board => onResponse.Notify(board.boardPlayers));

    /// <summary>Claims the reward of a completed occurrence.</summary>
    public void Claim(Action? onResponse, Action<string?>? onError)
    {
        if (TournamentData.tournamentState == TournamentState.Completed)
            repository.ClaimTournament(TournamentId, ScheduleId, Accepted, onError);
        else
            onError.Notify("Tournament is not completed.");

        void Accepted()
        {
            onResponse.Notify();
            Claimed.Value.Notify(TournamentId, ScheduleId);
        }
    }
}
