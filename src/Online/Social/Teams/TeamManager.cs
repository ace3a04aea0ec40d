namespace Skyvolley.Online.Social;

/// <summary>
/// The game's entry to teams. Only <see cref="CreateTeam"/> can fail; the other tasks log a failure and give a neutral
/// result.
/// </summary>
public static class TeamManager
{
    private static readonly TaggedLog Logger = new("TeamManager");
    private static readonly AppLocal<TeamEvents> Listeners = new(RelayServiceEvents);

    /// <summary>The player has joined a team, or the chat has told of a join request being accepted.</summary>
    public static event Action? OnTeamJoined { add => Events.Joined += value; remove => Events.Joined -= value; }

    /// <summary>The player has left their team or been kicked from it.</summary>
    public static event Action? OnTeamLeft { add => Events.Left += value; remove => Events.Left -= value; }

    /// <summary>The player has created a team. <see cref="OnTeamJoined"/> follows.</summary>
    public static event Action? OnTeamCreated { add => Events.Created += value; remove => Events.Created -= value; }

    private static TeamEvents Events => Listeners.Value;

    /// <summary>Teams that suit the player's level; none on a failure.</summary>
    public static Task<List<Team>> SuggestedTeams() => Search("");

    /// <summary>Teams that match a term, or the suggested ones for an empty term; none on a failure.</summary>
    public static Task<List<Team>> Search(string? term) => Logger.OrElse(
        "Error getting suggested teams: ",
        async () => (await TeamService.GetTeamsAsync(term)).ConvertAll(TeamService.FromTeamResponse),
        fallback: []);

    /// <summary>Creates a team for 50. It has no id if the backend confirms it without describing it.</summary>
    /// <exception cref="TeamOperationException">The team was not created.</exception>
    public static async Task<Team> CreateTeam(
        string? name, int badge, string? description, TeamType type, int requiredLevel)
    {
        try
        {
            var answer = await TeamService.CreateTeamAsync(
                name, Team.DefaultCapacity, requiredLevel, type, badge, description);
            return answer is null ? new Team() : TeamService.FromTeamResponse(answer);
        }
        catch (Exception exception)
        {
            Logger.Error("Error creating team: " + exception.Message);
            throw;
        }
    }

    /// <summary>A team by its id; on a failure, one with no id and no members.</summary>
    public static Task<Team> GetTeam(string? teamId) => Logger.OrElse(
        "Error getting team: ",
        async () => TeamService.FromTeamResponse(await TeamService.GetTeamAsync(teamId)),
        fallback: new Team());

    /// <summary>Empty when the player has no team, and on a failure.</summary>
    public static Task<string> GetMyTeamId() =>
        Logger.OrElse("Error getting my team ID: ", TeamService.GetMyTeamIdAsync, fallback: "");

    /// <summary>The ids of the teams that the player has asked to join; none on a failure.</summary>
    public static Task<List<string?>> GetMyJoinRequests() =>
        Logger.OrElse("Error getting my join requests : ", TeamService.GetPlayerJoinRequestsAsync, fallback: []);

    /// <summary>Whether the backend can be reached.</summary>
    public static Task<bool> IsUserOnline() =>
        Logger.OrElse("Error checking online status: ", TeamService.IsServerHealthyAsync, fallback: false);

    private static TeamEvents RelayServiceEvents()
    {
        var events = new TeamEvents();
        TeamService.OnTeamJoined += events.RaiseJoined;
        TeamService.OnTeamLeft += events.RaiseLeft;
        TeamService.OnTeamCreated += events.RaiseCreated;
        return events;
    }
}
