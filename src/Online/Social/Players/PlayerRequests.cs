/*
 * Holds the bodies of the profile requests: the fetch adds no fields of its own, and the update
 * copies five when constructed, so later changes to the player do not reach it.
 */
namespace Skyvolley.Online.Social;

internal sealed class PlayerRequest : SocialBaseData;

internal sealed class PlayerUpdateRequest(Player player) : SocialBaseData
{
    [JsonProperty("player_name")] public string? playerName = player.playerName;
    [JsonProperty("profile_picture")] public string? profilePicture = player.profilePicture;
    [JsonProperty("content")] public string? content = player.content;
    [JsonProperty("status")] public int status = player.status;
    [JsonProperty("badge")] public int badge = player.badge;
}
