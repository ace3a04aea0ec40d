/*
 * Turns plain arguments into request bodies and passes them to the one TeamOps it holds. Each call
 * goes through the logger with an error text of its own, and the lambdas build the body only when
 * the logger invokes them. Callers share the object in Instance. The methods return the backend's
 * response types; turning those into Team objects happens elsewhere, in TeamService.
 */
namespace Skyvolley.Online.Social;

/// <summary>Builds the team requests.</summary>
internal sealed class TeamApi
{
    private static readonly TaggedLog Logger = new("TeamApi");

    private readonly TeamOps ops = new();

    public static TeamApi Instance { get; } = new();

    /// <summary>
    /// Null and "" both ask for suggestions; a term of blanks such as " " is not empty and is sent
    /// as a search.
    /// </summary>
    public Task<TeamsListResponse?> ListTeamsAsync(string? searchTerm) => Logger.Starting(
        "Error listing teams: ",
        () => string.IsNullOrEmpty(searchTerm) ? ops.SuggestTeamsAsync() : ops.SearchTeamsAsync(searchTerm));

    /// <summary>
    /// Gives the whole profile, not a team: the team is in its team field, which is null for a
    /// player without one.
    /// </summary>
    public Task<Player?> GetPlayerAsync() => Logger.Starting("Error getting my team: ", ops.GetPlayerAsync);

    public Task<TeamResponse?> GetTeamAsync(string? teamId) =>
        Logger.Starting($"Error getting team {teamId}: ", () => ops.GetTeamAsync(teamId));

    /// <summary>
    /// The name and description are neighbouring strings and the last four arguments are all
    /// integers, so a swapped pair still compiles. The type is the number behind TeamType, such as
    /// 1 for CLOSED.
    /// </summary>
    public Task<TeamResponse?> CreateTeamAsync(
        string? name, string? description, int capacity, int requiredLevel, int teamType, int badge) =>
        Logger.Starting("Error creating team: ", () => ops.CreateTeamAsync(new CreateTeamRequest
        {
            Badge = badge,
            Capacity = capacity,
            Name = name,
            RequiredLevel = requiredLevel,
            TeamType = teamType,
            Description = description,
        }));

    public Task<TeamResponse?> JoinTeamAsync(string? teamId) =>
        Logger.Starting($"Error joining team {teamId}: ", () => ops.JoinTeamAsync(new(teamId)));

    /// <summary>
    /// Takes no team id, because the backend applies this to the player's own team.
    /// </summary>
    public Task<TeamResponse?> LeaveTeamAsync() => Logger.Starting("Error leaving: ", () => ops.LeaveTeamAsync(new()));

    /// <summary>
    /// The order differs from CreateTeamAsync: the description comes after the type here, not after
    /// the name.
    /// </summary>
    public Task<TeamResponse?> UpdateTeamAsync(
        string? name, int capacity, int requiredLevel, int teamType, string? description, int badge) =>
        Logger.Starting("Error: ", () => ops.UpdateTeamAsync(new UpdateTeamRequest
        {
            Badge = badge,
            Capacity = capacity,
            Description = description,
            Name = name,
            RequiredLevel = requiredLevel,
            TeamType = teamType,
        }));

    /// <summary>
    /// Only the member is named, here and in the next two methods; the team is implied by who sends
    /// the request.
    /// </summary>
    public Task<TeamResponse?> PromoteMemberAsync(string? targetSocialId) =>
        Logger.Starting("Error: ", () => ops.PromoteMemberAsync(new(targetSocialId)));

    public Task<TeamResponse?> DemoteMemberAsync(string? targetSocialId) =>
        Logger.Starting("Error demoting member: ", () => ops.DemoteMemberAsync(new(targetSocialId)));

    public Task<TeamResponse?> KickMemberAsync(string? targetSocialId) =>
        Logger.Starting("Error kicking member: ", () => ops.KickMemberAsync(new(targetSocialId)));

    /// <summary>
    /// These are requests made to the player's team; GetPlayerJoinRequestsAsync gives those the
    /// player has made to other teams.
    /// </summary>
    public Task<JoinRequestsResponse?> GetJoinRequestsAsync() =>
        Logger.Starting("Error getting join requests: ", () => ops.GetJoinRequestsAsync(new()));

    public Task<PlayerJoinRequestsResponse?> GetPlayerJoinRequestsAsync() =>
        Logger.Starting("Error getting player join requests: ", () => ops.GetPlayerJoinRequestsAsync(new()));

    /// <summary>
    /// Returns a plain Task, as the next two methods do: a caller can await the end but gets no
    /// updated team from it.
    /// </summary>
    public Task AcceptJoinRequestAsync(string? targetSocialId) =>
        Logger.Starting("Error accepting join request: ", () => ops.AcceptJoinRequestAsync(new(targetSocialId)));

    public Task RejectJoinRequestAsync(string? targetSocialId) =>
        Logger.Starting("Error rejecting join request: ", () => ops.RejectJoinRequestAsync(new(targetSocialId)));

    public Task IncrementStat(int incrementValue, string? statId) =>
        Logger.Starting("Error incrementing objective: ", () => ops.IncrementStat(new(incrementValue, statId)));

    /// <summary>
    /// Uses OrElse where the other methods use Starting, so a check that fails counts as unhealthy
    /// and the caller gets false.
    /// </summary>
    public Task<bool> IsServerHealthyAsync() =>
        Logger.OrElse("Error checking server health: ", ops.IsServerHealthyAsync, fallback: false);
}
