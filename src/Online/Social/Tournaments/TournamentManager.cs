namespace Skyvolley.Online.Social;

/// <summary>
/// The game's entry to tournaments. The three getters give null until <see cref="Init"/> has completed.
/// </summary>
public static class TournamentManager
{
    private static readonly AppLocal<TournamentManagerService> Single = new(() => new TournamentManagerService());

    /// <summary>The tournaments or the results may have changed: after a refresh, a join or a claim.</summary>
    public static event Action? OnTournamentsUpdated
    {
        add => Service.OnTournamentsUpdated += value;
        remove => Service.OnTournamentsUpdated -= value;
    }

    private static TournamentManagerService Service => Single.Value;

    /// <summary>
    /// Fetches the tournaments, and from then on refreshes them and posts queued scores on a timer. It cannot fail:
    /// offline it works from the last answers. Call it once, since every call starts a timer.
    /// </summary>
    public static void Init(Action? onInitialized) => Service.Init(onInitialized);

    /// <summary>The running and pending tournaments. A refresh replaces the list and keeps the objects.</summary>
    public static List<Tournament>? GetTournaments() => Service.GetTournaments();

    public static Tournament? GetTournamentById(int tournamentId) => Service.GetTournamentById(tournamentId);

    /// <summary>The result of the tournament's latest finished occurrence.</summary>
    public static TournamentResult? GetTournamentResultById(int tournamentId) =>
        Service.GetTournamentResultById(tournamentId);

    /// <summary>The server's Unix time in seconds, counted on from its last answer.</summary>
    public static long GetServerTime() => Service.GetServerTime();

    /// <summary>Tells whether the backend can be reached.</summary>
    public static void IsOnline(Action<bool>? onResult) => Service.IsOnline(onResult);
}
