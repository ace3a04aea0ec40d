/*
 * Turns team operations into posts: a method pairs a route with a request body, and
 * MakeRequestAsync adds the configured timeout and hands all three to the inherited PostAsync.
 * Simple bodies are built here from the arguments, while the others arrive filled in. Answers are
 * nullable, so the caller has to settle what a missing one means. The health check takes another
 * path, through HealthCheck, and ends in a bool.
 */
namespace Skyvolley.Online.Social;

/// <summary>Sends each team request to its route.</summary>
internal sealed class TeamOps : GenericResponseOps
{
    private const int DefaultTimeout = 30;

    private static readonly TaggedLog Logger = new("TEAM");

    /// <summary>
    /// The level is read before the request starts. As the method is not async, an exception from
    /// that read leaves the call itself and not the task.
    /// </summary>
    public Task<TeamsListResponse?> SuggestTeamsAsync() => MakeRequestAsync<TeamsListResponse>(
        Routes.GetTeamsEp, new SuggestTeamsRequest(MetaDataUtils.GetInstance().GetCurrentLevel()));

    public Task<TeamsListResponse?> SearchTeamsAsync(string searchTerm) =>
        MakeRequestAsync<TeamsListResponse>(Routes.SearchTeamsEp, new SearchTeamsRequest(searchTerm));

    public Task<Player?> GetPlayerAsync() => MakeRequestAsync<Player>(Routes.PlayerEp, new PlayerRequest());

    public Task<TeamResponse?> GetTeamAsync(string? teamId) =>
        MakeRequestAsync<TeamResponse>(Routes.GetTeamDetailEp, new GetTeamRequest(teamId));

    public Task<TeamResponse?> CreateTeamAsync(CreateTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.CreateTeamEp, request);

    public Task<TeamResponse?> JoinTeamAsync(JoinTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.JoinTeamEp, request);

    public Task<TeamResponse?> LeaveTeamAsync(LeaveTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.LeaveTeamEp, request);

    public Task<TeamResponse?> UpdateTeamAsync(UpdateTeamRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.UpdateTeamEp, request);

    public Task<TeamResponse?> PromoteMemberAsync(PromoteMemberRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.PromoteTeamMemberEp, request);

    public Task<TeamResponse?> DemoteMemberAsync(DemoteMemberRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.DemoteTeamMemberEp, request);

    public Task<TeamResponse?> KickMemberAsync(KickMemberRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.KickTeamMemberEp, request);

    public Task<JoinRequestsResponse?> GetJoinRequestsAsync(JoinRequestsRequest request) =>
        MakeRequestAsync<JoinRequestsResponse>(Routes.JoinRequestsEp, request);

    public Task<PlayerJoinRequestsResponse?> GetPlayerJoinRequestsAsync(PlayerJoinRequestsRequest request) =>
        MakeRequestAsync<PlayerJoinRequestsResponse>(Routes.PlayerJoinRequestsEp, request);

    /// <summary>
    /// The plain Task hides the TeamResponse that the answer is read as, so a caller learns only
    /// that the post completed or threw.
    /// </summary>
    public Task AcceptJoinRequestAsync(AcceptJoinRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.AcceptJoinEp, request);

    public Task RejectJoinRequestAsync(RejectJoinRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.RejectJoinEp, request);

    public Task IncrementStat(IncrementStatRequest request) =>
        MakeRequestAsync<TeamResponse>(Routes.IncrementStatEp, request);

    public Task<bool> IsServerHealthyAsync() => Logger.OrElse("Health check exception: ", CheckHealthAsync, false);

    private static async Task<bool> CheckHealthAsync()
    {
        using var request = HealthCheck.CreateRequest("team_health_check_timeout");
        // Turns the callback of Send into something to await. SetResult throws when called twice,
        // so Send must call back no more than once.
        var done = new TaskCompletionSource();
        request.Send(_ => done.SetResult());
        await done.Task;
        // The outcome is read only after the callback, and before the request is disposed of on
        // return.
        HealthCheck.Report(request, Logger);
        return HealthCheck.Passed(request);
    }

    /// <summary>
    /// The timeout is looked up for each request, so a changed setting applies from the next one.
    /// </summary>
    private static Task<T?> MakeRequestAsync<T>(string url, BaseData data)
        where T : class =>
        PostAsync<T>(url, data, RemoteConfig.GetInstance().GetInt("team_base_timeout", DefaultTimeout));
}
