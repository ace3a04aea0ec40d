namespace Skyvolley.Online.Social;

public enum TournamentState
{
    Pending = 0,
    Running = 1,
    Completed = 2,
}

/// <summary>One scheduled occurrence of a tournament. Its dates are Unix times in seconds.</summary>
public sealed record TournamentData
{
    [JsonProperty("id")] public int tournamentID;
    [JsonProperty("schedule_id")] public int scheduleID;
    [JsonProperty("start_date")] public long startDateUnix;
    [JsonProperty("end_date")] public long endDateUnix;
    [JsonProperty("state")] public TournamentState tournamentState;

    internal bool Is(int tournamentId, int scheduleId) => tournamentID == tournamentId && scheduleID == scheduleId;
}

/// <summary>Names an occurrence.</summary>
public sealed record TournamentAndScheduleId
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleId;

    /// <summary>The backend names the tournament under either key.</summary>
    [JsonProperty("id")] public int id { set => tournamentId = value; }
}

/// <summary>Part of the backend's model; no operation reads it.</summary>
public sealed class StateInfo
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleId;
    [JsonProperty("start_date")] public long startDateUnix;
    [JsonProperty("end_date")] public long endDateUnix;
    [JsonProperty("state")] public TournamentState tournamentState;
}
