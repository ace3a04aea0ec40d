/*
 * Holds the bodies of the team posts, which TeamOps pairs with their routes. The JsonProperty
 * names are the contract with the backend, so a C# field can be renamed freely but its JSON name
 * cannot. Short bodies take their values through a primary constructor, the two long ones through
 * required fields.
 */
namespace Skyvolley.Online.Social;

internal sealed class SuggestTeamsRequest(long level) : SocialBaseData
{
    [JsonProperty("level")] public long Level = level;
}

internal sealed class SearchTeamsRequest(string search) : SocialBaseData
{
    [JsonProperty("search")] public string Search = search;
}

internal sealed class GetTeamRequest(string? teamId) : SocialBaseData
{
    [JsonProperty("team_id")] public string? TeamId = teamId;
}

/// <summary>
/// With required fields, leaving one out of the initializer does not compile; otherwise it would go
/// out as 0 or null.
/// </summary>
internal sealed class CreateTeamRequest : SocialBaseData
{
    [JsonProperty("badge")] public required int Badge;
    [JsonProperty("capacity")] public required int Capacity;
    [JsonProperty("name")] public required string? Name;
    [JsonProperty("required_level")] public required int RequiredLevel;
    [JsonProperty("team_type")] public required int TeamType;
    [JsonProperty("description")] public required string? Description;
}

internal sealed class JoinTeamRequest(string? teamId) : SocialBaseData
{
    [JsonProperty("team_id")] public string? TeamId = teamId;
}

internal sealed class LeaveTeamRequest : SocialBaseData;

/// <summary>
/// Carries the same six values as CreateTeamRequest, so a caller that changes only the name must
/// supply the other five as well.
/// </summary>
internal sealed class UpdateTeamRequest : SocialBaseData
{
    [JsonProperty("badge")] public required int Badge;
    [JsonProperty("capacity")] public required int Capacity;
    [JsonProperty("description")] public required string? Description;
    [JsonProperty("name")] public required string? Name;
    [JsonProperty("required_level")] public required int RequiredLevel;
    [JsonProperty("team_type")] public required int TeamType;
}

/// <summary>A request that acts on another player.</summary>
internal abstract class TargetedRequest(string? targetSocialId) : SocialBaseData
{
    [JsonProperty("target_social_id")] public string? TargetSocialId = targetSocialId;
}

/// <summary>
/// The JSON field is the same in all targeted requests; the separate types stop a kick from
/// compiling where TeamOps expects a promotion.
/// </summary>
internal sealed class PromoteMemberRequest(string? targetSocialId) : TargetedRequest(targetSocialId);

internal sealed class DemoteMemberRequest(string? targetSocialId) : TargetedRequest(targetSocialId);

internal sealed class KickMemberRequest(string? targetSocialId) : TargetedRequest(targetSocialId);

internal sealed class AcceptJoinRequest(string? targetSocialId) : TargetedRequest(targetSocialId);

internal sealed class RejectJoinRequest(string? targetSocialId) : TargetedRequest(targetSocialId);

internal sealed class JoinRequestsRequest : SocialBaseData;

/// <summary>
/// Asks which teams the player wants to join, where JoinRequestsRequest asks who wants to join the
/// player's team.
/// </summary>
internal sealed class PlayerJoinRequestsRequest : SocialBaseData;

internal sealed class IncrementStatRequest(int incrementValue, string? statId) : SocialBaseData
{
    /// <summary>
    /// An amount to add, not a new total: 5 takes an objective from 40 to 45.
    /// </summary>
    [JsonProperty("incr_val")] public int IncrementValue = incrementValue;
    [JsonProperty("stat_meta_id")] public string? StatId = statId;
}
