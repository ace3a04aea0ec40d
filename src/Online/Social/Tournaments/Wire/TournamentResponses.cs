namespace Skyvolley.Online.Social;

/// <summary>The running and pending occurrences, and the server's Unix time in seconds.</summary>
public sealed class TournamentsResponse
{
    [JsonProperty("server_time")] public long serverTime;

    [JsonProperty("tournaments"), JsonConverter(typeof(NeverNullList<TournamentData>))]
    public List<TournamentData> tournaments = [];
}

/// <summary>The occurrences that the player has joined.</summary>
public sealed class MyTournamentsResponse
{
    [JsonProperty("tournaments"), JsonConverter(typeof(NeverNullList<TournamentAndScheduleId>))]
    public List<TournamentAndScheduleId> myTournamentIds = [];
}

/// <summary>The finished occurrences that the player took part in.</summary>
public sealed class MyTournamentResultsResponse
{
    [JsonProperty("tournaments"), JsonConverter(typeof(NeverNullList<TournamentData>))]
    public List<TournamentData> myTournamentResults = [];
}

public sealed class TournamentBoardResponse
{
    [JsonProperty("board_players"), JsonConverter(typeof(NeverNullList<BoardPlayer>))]
    public List<BoardPlayer> boardPlayers = [];
}

public sealed class TournamentJoinResponse
{
    [JsonProperty("board_players"), JsonConverter(typeof(NeverNullList<BoardPlayer>))]
    public List<BoardPlayer> boardPlayers = [];
}

public sealed class TournamentAddScoreResponse
{
    [JsonProperty("added_score")] public int addedScore;
}

public sealed class TournamentBulkAddScoresResponse
{
    [JsonProperty("added_score")] public int addedScore;
}

public sealed class TournamentFinishResponse;

public sealed class TournamentInitResponse
{
    [JsonProperty("tournaments"), JsonConverter(typeof(NeverNullList<Tournament>))]
    public List<Tournament> tournaments = [];

    [JsonProperty("player_tournaments"), JsonConverter(typeof(NeverNullList<Tournament>))]
    public List<Tournament> playerTournaments = [];
}

/// <summary>Part of the backend's model; no operation reads it.</summary>
public sealed class TournamentListMatchesResponse
{
    [JsonProperty("matches")] public List<TournamentMatchItem>? Matches;
}

/// <summary>Part of the backend's model; no operation reads it.</summary>
public sealed class TournamentStatesResponse
{
    [JsonProperty("tournament_states")] public List<StateInfo>? tournamentStates;
}

/// <summary>Part of the backend's model; no operation reads it.</summary>
public sealed class TournamentResponse
{
    [JsonProperty("score")] public int score;
    [JsonProperty("status")] public int status;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("team_id")] public string? teamId;
    [JsonProperty("team_name")] public string? teamName;
}
