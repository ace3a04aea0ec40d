namespace Skyvolley.Online.Social;

/// <summary>A player's profile.</summary>
public sealed class Player
{
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("country")] public string? country;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("content")] public string? content;
    [JsonProperty("status")] public int status;
    [JsonProperty("badge")] public int badge;
    [JsonProperty("server_id")] public int serverId;

    /// <summary>Null when the player has no team.</summary>
    [JsonProperty("team")] public TeamResponse? team;

    /// <summary>A copy that shares the team record.</summary>
    public Player Clone()
    {
        var copy = new Player();
        copy.FillBaseData(this);
        return copy;
    }

    /// <summary>Takes every field of another profile; a missing picture becomes the empty text.</summary>
    public void FillBaseData(Player other)
    {
        playerName = other.playerName;
        profilePicture = other.profilePicture ?? "";
        status = other.status;
        socialId = other.socialId;
        country = other.country;
        content = other.content;
        serverId = other.serverId;
        badge = other.badge;
        team = other.team;
    }
}
