using Skyvolley.Online.Social;

namespace Skyvolley.Online.Chat;

/// <summary>
/// The team's pending join requests. They come from the backend, and only leaders and co-leaders see them.
/// </summary>
internal sealed class JoinRequestFeed(TeamChannel channel, string socialId, ChatItemList items, TeamChatEvents events)
{
    private bool isRefreshing;
    private bool isStale;

    /// <summary>The requests as new items, not yet listed; none on a failure.</summary>
    public Task<List<JoinRequestMessage>> GetJoinRequestsInParallel() => TeamChatManager.Logger.OrElse(
        "Error fetching join requests: ", async () => await FetchAsync() ?? [], fallback: []);

    /// <summary>
    /// Lists the requests anew and announces new requesters. Calls during a refresh share one more after it.
    /// </summary>
    public async Task RefreshJoinRequestsAsync()
    {
        isStale = true;
        if (isRefreshing)
            return;

        isRefreshing = true;
        while (isStale && !channel.IsDetached)
        {
            isStale = false;
            await channel.Logger.Succeeds("Error refreshing join requests: ", RefreshOnceAsync);
        }

        isRefreshing = false;
    }

    private async Task RefreshOnceAsync()
    {
        if (await FetchAsync() is { } requests && !channel.IsDetached)
            items.ReplaceJoinRequests(requests).ForEach(events.RaiseNew);
    }

    /// <summary>One item for each requester, or null when the player is not known to lead the team.</summary>
    private async Task<List<JoinRequestMessage>?> FetchAsync()
    {
        var team = await TeamManager.GetTeam(channel.TeamId);
        var role = team.GetTeamMembers().Find(member => member.id == socialId)?.role;
        if (socialId.Length == 0 || role is not (TeamMemberRole.COLEADER or TeamMemberRole.LEADER))
            return null;

        var requests = await team.GetJoinRequestsAsync();
        return [.. requests.DistinctBy(request => request.id).Select(ChatItems.FromJoinRequest)];
    }
}
