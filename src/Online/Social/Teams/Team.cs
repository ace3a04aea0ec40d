namespace Skyvolley.Online.Social;

public enum TeamType
{
    OPEN = 0,
    CLOSED = 1,
}

/// <summary>
/// A team as it was when last fetched. Its tasks give false, or an empty list, when a request fails. Only
/// <see cref="JoinAsync"/> concerns this very team: the backend applies the others to the player's own.
/// </summary>
public sealed class Team
{
    internal const int DefaultCapacity = 50;

    /// <summary>Null in the neutral team that stands for one that could not be fetched.</summary>
    public string? id;
    public string? name;
    public int stars;
    public int capacity = DefaultCapacity;
    public int size;
    public string? description;
    public int teamScore;
    public int requiredLevel;
    public int weeklyHelps;
    public TeamType type;
    public int badgeId;

    /// <summary>The members and the pending join requests, in the backend's order.</summary>
    public List<TeamMember> members = [];

    /// <summary>How many members are online.</summary>
    public int count;
    public string? country;
    public TeamStat? TeamStat;

    private static readonly TaggedLog Logger = new("Team");

    /// <summary>A new list of the members proper, without the pending join requests.</summary>
    public List<TeamMember> GetTeamMembers() =>
        members.FindAll(member => member.role is >= TeamMemberRole.MEMBER and <= TeamMemberRole.LEADER);

    /// <summary>Whether the player is one of the members proper.</summary>
    public bool IsMember()
    {
        var socialId = Social.Instance.GetPlayer().socialId;
        return GetTeamMembers().Exists(member => member.id == socialId);
    }

    /// <summary>Joins, or asks to join a closed team, and refreshes this object.</summary>
    public Task<bool> JoinAsync() => RefreshFrom("Failed to join team: ", () => TeamService.JoinTeamAsync(id));

    /// <summary>Leaves the player's team. This object still lists them.</summary>
    public Task<bool> LeaveAsync() => Logger.Succeeds("Failed to leave team: ", TeamService.LeaveTeamAsync);

    /// <summary>Changes the team's data and refreshes this object.</summary>
    public Task<bool> UpdateTeamInfoAsync(
        string? name, int capacity, int requiredLevel, TeamType teamType, string? description, int badgeId) =>
        RefreshFrom(
            "Failed to update team info: ",
            () => TeamService.UpdateTeamAsync(name, capacity, requiredLevel, (int)teamType, description, badgeId));

    /// <summary>Removes a member and refreshes this object.</summary>
    public async Task<bool> KickMemberAsync(TeamMember member)
    {
        ArgumentNullException.ThrowIfNull(member);
        return await RefreshFrom("Failed to kick member: ", () => TeamService.KickMemberAsync(member.id));
    }

    /// <summary>Those who have asked to join.</summary>
    public Task<List<TeamMember>> GetJoinRequestsAsync() =>
        Logger.OrElse("Failed to get join requests: ", TeamService.GetJoinRequestsAsync, fallback: []);

    public Task<bool> AcceptJoinRequestAsync(string? requestingSocialId) => Logger.Succeeds(
        "Failed to accept join request: ", () => TeamService.AcceptJoinRequestAsync(requestingSocialId));

    public Task<bool> RejectJoinRequestAsync(string? requestingSocialId) => Logger.Succeeds(
        "Failed to reject join request: ", () => TeamService.RejectJoinRequestAsync(requestingSocialId));

    /// <summary>Adds to one of the team's objectives.</summary>
    public Task<bool> IncrementStatAsync(int incrementValue, string? statId) =>
        Logger.Succeeds("Error incrementing objective: ", () => TeamService.IncrementStatAsync(incrementValue, statId));

    private Task<bool> RefreshFrom(string errorText, Func<Task<TeamResponse?>> request) =>
        Logger.Succeeds(errorText, async () => TeamService.UpdateFromResponse(await request(), this));
}
