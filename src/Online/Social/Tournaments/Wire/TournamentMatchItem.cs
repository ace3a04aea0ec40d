namespace Skyvolley.Online.Social;

/// <summary>A match that has been played in a tournament.</summary>
public sealed class TournamentMatchItem
{
    [JsonProperty("game_id")] public int GameId;
    [JsonProperty("server_id")] public int ServerId;
    [JsonProperty("tournament_id")] public int TournamentId;
    [JsonProperty("schedule_id")] public int ScheduleId;
    [JsonProperty("metadata")] public string? Metadata;

    [JsonProperty("score_updates"), JsonConverter(typeof(NeverNullList<TournamentScoreUpdateWithInfo>))]
    public List<TournamentScoreUpdateWithInfo> ScoreUpdates = [];

    [JsonProperty("created_at")] public string? CreatedAt;
}

/// <summary>What one player scored in a listed match.</summary>
public sealed class TournamentScoreUpdateWithInfo
{
    [JsonProperty("score")] public int Score;
    [JsonProperty("social_id")] public string? SocialId;
    [JsonProperty("player_info")] public TournamentPlayerInfo? PlayerInfo;
}

/// <summary>The summary of a player that comes with a listed match.</summary>
public sealed class TournamentPlayerInfo
{
    [JsonProperty("player_name")] public string? PlayerName;
    [JsonProperty("profile_picture")] public string? ProfilePicture;
    [JsonProperty("status")] public int Status;
    [JsonProperty("badge")] public int Badge;
    [JsonProperty("country")] public string? Country;
    [JsonProperty("level")] public int Level;
}
