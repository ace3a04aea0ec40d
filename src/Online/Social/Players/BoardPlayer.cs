namespace Skyvolley.Online.Social;

/// <summary>One row of a leaderboard or of a tournament's board.</summary>
public sealed class BoardPlayer
{
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("country")] public string? country;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("status")] public int status;
    [JsonProperty("badge")] public int badge;
    [JsonProperty("score")] public int score;
    [JsonProperty("server_id")] public int serverId;

    public BoardPlayer Clone()
    {
        var copy = new BoardPlayer { score = score };
        copy.FillBaseData(this);
        return copy;
    }

    /// <summary>
    /// Adds points to the score here, before or instead of the server's count. The sum stops at the ends of the range,
    /// so that a score the server gives at its top does not turn into the lowest on the board.
    /// </summary>
    internal void Raise(int points) => score = (int)Math.Clamp((long)score + points, int.MinValue, int.MaxValue);

    /// <summary>Takes a profile's fields and keeps the score.</summary>
    public void FillBaseData(Player p)
    {
        (playerName, profilePicture, socialId, country) = (p.playerName, p.profilePicture ?? "", p.socialId, p.country);
        (status, badge, serverId) = (p.status, p.badge, p.serverId);
    }

    /// <summary>Takes another row's fields and keeps the score.</summary>
    public void FillBaseData(BoardPlayer p)
    {
        (playerName, profilePicture, socialId, country) = (p.playerName, p.profilePicture ?? "", p.socialId, p.country);
        (status, badge, serverId) = (p.status, p.badge, p.serverId);
    }
}
