namespace Skyvolley.Online.Social;

public enum LeaderboardType
{
    Global = 0,
    Local = 1,
}

/// <summary>A leaderboard: the world's rows, and those of the player's country.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class LeaderboardContainer
{
    public string? country;
    public LeaderboardRecords global = new();
    public LeaderboardRecords local = new();
}

/// <summary>One part of a leaderboard.</summary>
public sealed class LeaderboardRecords
{
    /// <summary>A Unix time in seconds for a scheduled board, and 0 for any other.</summary>
    public long next;

    [JsonConverter(typeof(NeverNullList<BoardPlayer>))] public List<BoardPlayer>? records;

    public List<BoardPlayer> GetRecords() => records ?? [];

    /// <summary>
    /// Puts the player's own row, which may be newer than the board, in place of the listed one, and sorts by score.
    /// Equal scores keep the backend's order. A player who is not listed is added only to an empty board.
    /// </summary>
    internal void PlaceAndSort(BoardPlayer own)
    {
        var rows = GetRecords();
        if (rows.Count == 0)
            rows = [own];
        else if (own.score >= rows[^1].score && rows.FindIndex(row => row.socialId == own.socialId) is >= 0 and var at)
            rows[at] = own;

        records = [.. rows.OrderByDescending(row => row.score)];
    }
}

/// <summary>Part of the backend's model; no operation reads it.</summary>
public sealed class LeaderboardConfigResponse
{
    [JsonProperty("global_leaderboard_id")] public int globalLeaderboardId;
}

/// <summary>Part of the backend's model; no operation reads it.</summary>
public sealed class LeaderboardResponse
{
    [JsonProperty("score")] public int score;
    [JsonProperty("status")] public int status;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("team_id")] public string? teamId;
    [JsonProperty("team_name")] public string? teamName;
}
