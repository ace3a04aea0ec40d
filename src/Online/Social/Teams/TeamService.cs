namespace Skyvolley.Online.Social;

/// <summary>
/// Every team operation, for callers that want its failures: unless said otherwise each is logged and thrown as a
/// <see cref="TeamOperationException"/>. Nothing is cached, and a record is null when the backend answers without one.
/// What the player may do in a team is the backend's to check.
/// </summary>
public static class TeamService
{
    private static readonly TaggedLog Logger = new("TeamService");
    private static readonly AppLocal<TeamEvents> Listeners = new(() => new TeamEvents());

    public static event Action? OnTeamJoined { add => Events.Joined += value; remove => Events.Joined -= value; }

    public static event Action? OnTeamLeft { add => Events.Left += value; remove => Events.Left -= value; }

    public static event Action? OnTeamCreated { add => Events.Created += value; remove => Events.Created -= value; }

    private static TeamEvents Events => Listeners.Value;

    private static TeamApi Api => TeamApi.Instance;

    public static Task<Player?> GetPlayerAsync() =>
        Call(Api.GetPlayerAsync, "Error getting my team: ", "Failed to retrieve team information");

    /// <summary>Never fails: the id is empty when the player has no team, and also when the request failed.</summary>
    public static Task<string> GetMyTeamIdAsync() =>
        Logger.OrElse("Error getting my team ID: ", async () => (await Api.GetPlayerAsync())?.team?.TeamId ?? "", "");

    /// <summary>The teams that match a term, or with no term those suggested for the player's level.</summary>
    public static Task<List<TeamResponse>> GetTeamsAsync(string? searchTerm) => Call<List<TeamResponse>>(
        async () => await Api.ListTeamsAsync(searchTerm) ?? [],
        "Error getting teams: ",
        "Failed to retrieve teams list");

    public static Task<TeamResponse?> GetTeamAsync(string? teamId) =>
        Call(() => Api.GetTeamAsync(teamId), $"Error getting team {teamId}: ", $"Failed to retrieve team {teamId}");

    /// <summary>Raises <see cref="OnTeamCreated"/> and then <see cref="OnTeamJoined"/> before it completes.</summary>
    public static async Task<TeamResponse?> CreateTeamAsync(
        string? name, int capacity, int requiredLevel, TeamType teamType, int badge, string? description)
    {
        var team = await Call(
            () => Api.CreateTeamAsync(name, description, capacity, requiredLevel, (int)teamType, badge),
            "Error creating team: ",
            "Failed to create team");
        Events.RaiseCreated();
        TriggerTeamJoined();
        return team;
    }

    /// <summary>
    /// Raises <see cref="OnTeamJoined"/> before it completes, even if a closed team only took a request.
    /// </summary>
    public static async Task<TeamResponse?> JoinTeamAsync(string? teamId)
    {
        var team = await Call(
            () => Api.JoinTeamAsync(teamId), $"Error joining team {teamId}: ", $"Failed to join team {teamId}");
        TriggerTeamJoined();
        return team;
    }

    /// <summary>Raises <see cref="OnTeamLeft"/> before it completes.</summary>
    public static async Task<TeamResponse?> LeaveTeamAsync()
    {
        var team = await Call(Api.LeaveTeamAsync, "Error leaving team: ", "Failed to leave team");
        TriggerTeamLeft();
        return team;
    }

    public static Task<TeamResponse?> UpdateTeamAsync(
        string? name, int capacity, int requiredLevel, int teamType, string? description, int badge) => Call(
        () => Api.UpdateTeamAsync(name, capacity, requiredLevel, teamType, description, badge),
        "Error updating team: ",
        "Failed to update team");

    public static Task<TeamResponse?> PromoteMemberAsync(string? targetSocialId) =>
        Call(() => Api.PromoteMemberAsync(targetSocialId), "Error promoting member: ", "Failed to promote team member");

    public static Task<TeamResponse?> DemoteMemberAsync(string? targetSocialId) =>
        Call(() => Api.DemoteMemberAsync(targetSocialId), "Error demoting member: ", "Failed to demote team member");

    public static Task<TeamResponse?> KickMemberAsync(string? targetSocialId) =>
        Call(() => Api.KickMemberAsync(targetSocialId), "Error kicking member: ", "Failed to kick team member");

    /// <summary>Those who have asked to join the player's team.</summary>
    public static Task<List<TeamMember>> GetJoinRequestsAsync() => Call(
        async () => (await Api.GetJoinRequestsAsync() ?? []).ConvertAll(TeamMember.FromServerModel),
        "Error getting join requests: ",
        "Failed to get team join requests");

    /// <summary>The ids of the teams that the player has asked to join.</summary>
    public static Task<List<string?>> GetPlayerJoinRequestsAsync() => Call(
        async () => (await Api.GetPlayerJoinRequestsAsync() ?? []).ConvertAll(request => request.TeamId),
        "Error getting player join requests: ",
        "Failed to get team join requests");

    public static Task AcceptJoinRequestAsync(string? targetSocialId) => Call(
        () => Api.AcceptJoinRequestAsync(targetSocialId),
        "Error accepting join request: ",
        "Failed to accept join request");

    public static Task RejectJoinRequestAsync(string? targetSocialId) => Call(
        () => Api.RejectJoinRequestAsync(targetSocialId),
        "Error rejecting join request: ",
        "Failed to reject join request");

    /// <summary>Adds to one of the team's objectives.</summary>
    public static Task IncrementStatAsync(int incrementValue, string? statId) => Call(
        () => Api.IncrementStat(incrementValue, statId),
        "Error incrementing objective: ",
        "Failed to increment objective");

    /// <summary>Never fails.</summary>
    public static Task<bool> IsServerHealthyAsync() =>
        Logger.OrElse("Error checking server health: ", Api.IsServerHealthyAsync, fallback: false);

    public static Team FromTeamResponse(TeamResponse? response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var team = new Team
        {
            id = response.TeamId,
            count = response.OnlineCount,
            country = response.Country,
            TeamStat = response.TeamStat,
        };
        UpdateFromResponse(response, team);
        return team;
    }

    /// <summary>
    /// Overwrites a team's data and members, but not its id, online count, country or objectives. With no answer the
    /// team stays as it is.
    /// </summary>
    public static void UpdateFromResponse(TeamResponse? response, Team team)
    {
        if (response is null)
            return;

        (team.name, team.description, team.badgeId) = (response.Name, response.Description, response.Badge);
        (team.capacity, team.size, team.requiredLevel) = (response.Capacity, response.Size, response.RequiredLevel);
        (team.stars, team.weeklyHelps, team.type) = (response.Stars, response.WeeklyHelps, (TeamType)response.TeamType);
        team.members.Clear();
        team.members.AddRange(response.TeamMembers.Select(TeamMember.FromServerModel));
    }

    public static void TriggerTeamJoined() => Events.RaiseJoined();

    public static void TriggerTeamLeft() => Events.RaiseLeft();

    private static async Task<T> Call<T>(Func<Task<T>> request, string errorText, string failure)
    {
        T answer = default!;
        await Call(async () => { answer = await request(); }, errorText, failure);
        return answer;
    }

    private static async Task Call(Func<Task> request, string errorText, string failure)
    {
        try
        {
            await request();
        }
        catch (Exception exception) when (exception is not OffFrameLoopException)
        {
            Logger.Error(errorText + exception.Message);
            throw new TeamOperationException(failure, exception);
        }
    }
}
