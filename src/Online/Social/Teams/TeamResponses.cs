/*
 * Gives Json.NET the shapes for the backend's team answers; a key that an answer lacks leaves its
 * field at 0, null or the empty list. TeamService copies a TeamResponse into a Team, and
 * TeamMember.FromServerModel flattens a member record and its PlayerInfo into one object.
 * TeamService goes through TeamMembers with no null check, so that list must not become null.
 */
namespace Skyvolley.Online.Social;

/// <summary>A team as the backend describes it.</summary>
public sealed class TeamResponse
{
    [JsonProperty("badge")] public int Badge;
    [JsonProperty("capacity")] public int Capacity;
    [JsonProperty("description")] public string? Description;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("required_level")] public int RequiredLevel;
    [JsonProperty("server_id")] public int ServerId;
    /// <summary>
    /// Copied to the Team as sent. TeamMembers.Count is no substitute: with 3 members and 2 pending
    /// requests that list holds 5.
    /// </summary>
    [JsonProperty("size")] public int Size;
    [JsonProperty("stars")] public int Stars;
    [JsonProperty("team_id")] public string? TeamId;

    /// <summary>The members and the pending join requests.</summary>
    [JsonProperty("team_members"), JsonConverter(typeof(NeverNullList<TeamMemberResponse>))]
    public List<TeamMemberResponse> TeamMembers = [];

    [JsonProperty("team_type")] public int TeamType;
    [JsonProperty("weekly_helps")] public int WeeklyHelps;
    [JsonProperty("online_count")] public int OnlineCount;
    [JsonProperty("country")] public string? Country;
    [JsonProperty("team_stat")] public TeamStat? TeamStat;
}

/// <summary>A member or a pending join request as the backend describes it.</summary>
public sealed class TeamMemberResponse
{
    [JsonProperty("helps")] public int Helps;
    [JsonProperty("player_info")] public PlayerInfo? PlayerInfo;
    /// <summary>
    /// Cast unchecked to TeamMemberRole. As 0 is REQUESTED, a record without this key reads as a
    /// pending request and not as a member.
    /// </summary>
    [JsonProperty("role")] public int Role;
    [JsonProperty("score")] public int Score;
    [JsonProperty("social_id")] public string? SocialId;
    /// <summary>
    /// Not copied to a TeamMember; GetPlayerJoinRequestsAsync reads it to learn which team was
    /// asked.
    /// </summary>
    [JsonProperty("team_id")] public string? TeamId;
}

/// <summary>The summary of a player that comes with team members and inbox messages.</summary>
public sealed class PlayerInfo
{
    [JsonProperty("player_name")] public string? PlayerName;
    [JsonProperty("profile_picture")] public string? ProfilePicture;
    [JsonProperty("status")] public int Status;
    [JsonProperty("badge")] public int Badge;
    [JsonProperty("country")] public string? Country;
    [JsonProperty("level")] public string? Level;
}

/// <summary>A team's objectives, past and present.</summary>
public sealed class TeamStat
{
    [JsonProperty("previous_stats"), JsonConverter(typeof(NeverNullList<Objective>))]
    public List<Objective> PreviousObjectives = [];

    [JsonProperty("current_stats"), JsonConverter(typeof(NeverNullList<Objective>))]
    public List<Objective> CurrentObjectives = [];
}

/// <summary>An amount that a team works towards together.</summary>
public sealed class Objective
{
    [JsonProperty("id")] public string? Id;
    [JsonProperty("name")] public string? Name;
    [JsonProperty("description")] public string? Description;
    [JsonProperty("value")] public long Value;
    [JsonProperty("goal")] public long Goal;
    [JsonProperty("end_date")] public long EndDate;
}

/// <summary>
/// Deriving from List makes Json.NET expect a bare JSON array as the whole body.
/// </summary>
internal sealed class TeamsListResponse : List<TeamResponse>;

internal sealed class JoinRequestsResponse : List<TeamMemberResponse>;

/// <summary>
/// The entries have the shape of a member, but TeamService takes only their TeamId.
/// </summary>
internal sealed class PlayerJoinRequestsResponse : List<TeamMemberResponse>;
