namespace Skyvolley.Online.Social;

/// <summary>A score in a bulk post, with the Unix time in seconds at which it was made.</summary>
public sealed class PlayerScore(int score, long date, bool online)
{
    [JsonProperty("score")] public int Score = score;
    [JsonProperty("date")] public long Date = date;
    [JsonProperty("online")] public bool Online = online;

    public PlayerScore() : this(0, 0, false) { }
}

/// <summary>What one player scored in a match; see <see cref="Tournament.AddMatch"/>.</summary>
public sealed class ScoreUpdate(string? socialId, int score)
{
    [JsonProperty("social_id")] public string? SocialId = socialId;
    [JsonProperty("score")] public int Score = score;

    public ScoreUpdate() : this(null, 0) { }
}

/// <summary>For a game that keeps scores of its own; the client does not use it.</summary>
public sealed record CachedScoreEntry(int Score, int TournamentId, int ScheduleId, long Date, bool Online);
