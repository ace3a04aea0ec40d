/*
 * Checks how the client reads team records and reports changes of membership, against canned
 * answers from the fake backend. A test sets the answer for a route, acts as Ann through
 * TeamManager, TeamService or a Team, then compares the result, the events heard or the log. An
 * answer must be set before the call that asks for it. FetchOwls gives the tests that need a full
 * record their common start.
 */
namespace Skyvolley.OnlineTests;

public sealed class TeamTests : OnlineTest
{
    /// <summary>
    /// The numbers 1 to 7 differ from one another, so a value read into the wrong field shows up.
    /// Roles fall on both sides of GetTeamMembers: 3 and 1 count, 0 and 4 do not.
    /// </summary>
    private const string Owls = """
        {'team_id':'t1','name':'Owls','description':'Hoot','badge':1,'capacity':2,'required_level':3,'size':4,'stars':5,
         'weekly_helps':6,'online_count':7,'team_type':1,'country':'NZ','team_stat':{'current_stats':[{'goal':9}]},
         'team_members':[
           {'social_id':'bob','role':3,'score':8,'helps':9,'player_info':{'player_name':'Bob','badge':2,'level':'4'}},
           {'social_id':'ann','role':0},{'social_id':'cat','role':1},{'social_id':'dan','role':4}]}
        """;

    [Fact]
    public void A_team_lists_everyone_and_counts_only_members_proper()
    {
        var team = FetchOwls();

        Assert.True(team is { id: "t1", name: "Owls", description: "Hoot", country: "NZ", type: TeamType.CLOSED });
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7],
            [team.badgeId, team.capacity, team.requiredLevel, team.size, team.stars, team.weeklyHelps, team.count]);
        Assert.Equal(9, team.TeamStat?.CurrentObjectives[0].Goal);
        Assert.Equal(["Bob", null, null, null], team.members.Select(member => member.name));
        Assert.Equal(["bob", "cat"], team.GetTeamMembers().Select(member => member.id));
        // Ann is listed, but with role 0, and that does not make her a member.
        Assert.False(team.IsMember());
        Assert.True(team.members[0] is { score: 8, helps: 9, role: TeamMemberRole.LEADER });
        Assert.True(team.members[0].GetProfile() is { playerName: "Bob", socialId: "bob", badge: 2, status: 1 });
    }

    [Fact]
    public void Joining_refreshes_the_team_from_the_answer_if_there_is_one()
    {
        var team = FetchOwls();
        Backend.Answer("/team/join", "");
        Assert.True(Ann.Settle(team.JoinAsync));
        Assert.Equal(("Owls", 4), (team.name, team.members.Count));

        Backend.Answer("/team/join", "{'name':'Larks','team_members':[{'social_id':'ann','role':1}]}");
        Assert.True(Ann.Settle(team.JoinAsync));

        // The second answer has no team_id or online_count, so t1 and 7 stay from the first fetch
        // while the name and the members are replaced. Role 1 now makes Ann a member.
        Assert.Equal(("t1", "Larks", 7, true), (team.id, team.name, team.count, team.IsMember()));
    }

    [Theory]
    [InlineData("/team/search", "owls")]
    [InlineData("/team/suggest", "")]
    public void Teams_are_listed_in_the_order_of_the_answer(string route, string term)
    {
        // The ids are in neither rising nor falling order, so sorting them would fail the test. A
        // call to the wrong route would get "{}" and not this list.
        Backend.Answer(route, "[{'team_id':'t2'},{'team_id':'t9'},{'team_id':'t1'}]");

        var teams = Ann.Settle(() => TeamManager.Search(term));

        Assert.Equal(["t2", "t9", "t1"], teams.Select(team => team.id));
    }

    [Fact]
    public void Every_listener_hears_of_a_change_of_membership_even_if_one_throws()
    {
        List<string> heard = [];
        // The throwing listeners come before the recording ones, so an exception that ended the
        // round of calls would leave "created" or "joined" unheard.
        TeamService.OnTeamCreated += () => throw new InvalidOperationException();
        TeamManager.OnTeamJoined += () => throw new InvalidOperationException();
        TeamManager.OnTeamCreated += () => heard.Add("created");
        TeamManager.OnTeamJoined += () => heard.Add("joined");
        TeamManager.OnTeamLeft += () => heard.Add("left");
        Backend.Answer("/team/create", "");

        var team = Ann.Settle(() => TeamManager.CreateTeam("Owls", 1, "", TeamType.OPEN, 0));
        Assert.True(Ann.Settle(team.LeaveAsync));
        Assert.True(Ann.Settle(team.JoinAsync));
        Ann.SetOnline(false);
        Assert.False(Ann.Settle(team.LeaveAsync));

        // Creating a team raises both created and joined. The last leave fails offline and adds
        // nothing.
        Assert.Equal(["created", "joined", "left", "joined"], heard);
    }

    [Fact]
    public void A_team_that_cannot_be_fetched_is_a_usable_neutral_one_and_each_layer_logs_why()
    {
        Backend.Answer("/team/detail", Backend.Error(404, 12, "gone"));

        var team = Ann.Settle(() => TeamManager.GetTeam("t1"));

        // A failed fetch gives a team object and not null, so callers can read its defaults, such
        // as a capacity of 50.
        Assert.Equal((null, 50, false), (team.id, team.capacity, team.IsMember()));
        Assert.Equal(
            [
                "<TeamService> Error getting team t1: Error 12: gone",
                "<TeamManager> Error getting team: Failed to retrieve team t1",
            ],
            Ann.Log.Where(line => line.StartsWith("<Team", StringComparison.Ordinal)));
    }

    [Fact]
    public void Absent_lists_read_as_empty()
    {
        string[] routes = ["/team/suggest", "/team/join_requests", "/team/player_join_requests", "/honorwall"];
        foreach (var route in routes)
            Backend.Answer(route, "");
        // Here the list is null inside a valid object, whereas the routes above answer with no
        // body at all.
        Backend.Answer("/inbox/get", "{'items':null}");

        Assert.Empty(Ann.Settle(() => TeamService.GetTeamsAsync(null)));
        Assert.Empty(Ann.Settle(TeamService.GetJoinRequestsAsync));
        Assert.Empty(Ann.Settle(TeamService.GetPlayerJoinRequestsAsync));
        Assert.Empty(Ann.Settle(InboxService.GetInboxAsync));
        Assert.Empty(Ann.Get<HonorWallResponse>(take => HonorWall.Instance.GetHonors(take, null)));
    }

    private Team FetchOwls()
    {
        Ann.SignIn();
        Backend.Answer("/team/detail", Owls);
        return Ann.Settle(() => TeamManager.GetTeam("t1"));
    }
}
