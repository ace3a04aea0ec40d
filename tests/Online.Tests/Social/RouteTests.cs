namespace Skyvolley.OnlineTests;

/// <summary>
/// Every operation against its route: what it sends, and that whatever comes back it has one outcome.
/// </summary>
public sealed class RouteTests : OnlineTest
{
    private const string Occurrence = "'tournament_id':5,'schedule_id':9,";
    private const string Target = "'target_social_id':'bob',";
    private const string Teams = "[{'team_id':'t1'}]";
    private const string OneTeam = "{'team_id':'t1'}";

    private static readonly Dictionary<string, Operation> Operations = new()
    {
        ["/player"] = new("", 30, o => o.Of(TeamManager.GetMyTeamId(), id => id == "t1"), "{'team':{'team_id':'t1'}}"),
        ["/player/save"] = new(
            "'player_name':'A','profile_picture':null,'content':'c','status':2,'badge':3,",
            0,
            o => Social.Instance.UpdatePlayer(
                new() { playerName = "A", content = "c", status = 2, badge = 3 }, o.Ok, o.Failed, o.Error)),
        ["/player/bob/detail"] = new("", 0, o => Social.Instance.GetPlayer("bob", o.Ok, o.Failed, o.Error, true)),
        ["/leaderboard/get_user"] = new("'leaderboard_id':7,", 0, o => new Leaderboard(7).Init(o.Ok, o.Error)),
        ["/leaderboard/get_board_ext"] = new("'leaderboard_id':7,", 0, o => new Leaderboard(7).Init(o.Ok, o.Error)),
        ["/leaderboard/7/score"] = new("'score':40,'operation':'set','leaderboard_id':7,", 0, o =>
        {
            var board = new Leaderboard(7);
            board.Init(() => board.SetScore(40, o.Ok, o.Error), o.Error);
        }),
        ["/honorwall"] = new(
            "",
            0,
            o => HonorWall.Instance.GetHonors(all => o.Of(all is [{ id: 1, name: "Ace", unlocked_at: 5 }]), o.Error),
            "[{'id':1,'name':'Ace','unlocked_at':5}]"),
        ["/honorwall/grant"] = new("'id':4,", 0, o => HonorWall.Instance.GrantHonor(4, o.Ok, o.Error)),
        ["/inbox/get"] = new(
            "",
            30,
            o => o.Of(InboxManager.GetInbox(), all => all is [{ Id: 3 }, { Id: 1 }, { Id: 2 }]),
            "{'items':[{'id':3},{'id':1},{'id':2}]}"),
        ["/inbox/mark_as_read"] = new("'id':3,", 30, o => o.Of(InboxManager.MarkAsRead(3))),

        ["/tournament/all"] = new(
            null, 30, o => Repository.GetTournaments(all => o.Of(all.serverTime == 8)), "{'server_time':8}"),
        ["/tournament/init"] = new(
            null,
            0,
            o => HeronCore.Required.StartRoutine(new TournamentManagerOps().GetTournamentInitialConfig(
                answer => o.Of(answer.data!.tournaments is [{ TournamentId: 5, HasJoined: true }]), o.Error)),
            "{'tournaments':[{'TournamentData':{'id':5},'HasJoined':true}]}"),
        ["/tournament/mine"] = new(null, 30, o => Repository.GetMyTournaments(o.Ok), NeverFails: true),
        ["/tournament/result"] = new(null, 30, o => Repository.GetMyTournamentResults(o.Ok), NeverFails: true),
        ["/tournament/get_board"] = new(Occurrence, 30, o => Running.GetBoard(o.Ok), NeverFails: true),
        ["/tournament/score"] = new(
            "'score':12,'online':true," + Occurrence, 5, o => Running.AddScore(12, o.Ok, o.Error), NeverFails: true),
        ["/tournament/join"] = new("'segment_id':2," + Occurrence, 30, o => Running.Join(o.Ok, o.Error, 2)),
        ["/tournament/add_match"] = new(
            "'score_updates':[{'social_id':'bob','score':6}]," + Occurrence,
            30,
            o => Running.AddMatch([new("bob", 6)], o.Ok, o.Error)),
        ["/tournament/list_matches"] = new(Occurrence, 30, o => Running.ListMatches(o.Ok, o.Error), "[]"),
        ["/tournament/result/claim"] =
            new(Occurrence, 30, o => new TournamentResult(Data(TournamentState.Completed)).Claim(o.Ok, o.Error)),

        ["/team/suggest"] = new(
            "'level':0,", 30, o => o.Of(TeamManager.SuggestedTeams(), all => all.Count == 1), Teams),
        ["/team/search"] = new(
            "'search':'owls',", 30, o => o.Of(TeamManager.Search("owls"), all => all.Count == 1), Teams),
        ["/team/detail"] = new(
            "'team_id':'t1',", 30, o => o.Of(TeamManager.GetTeam("t1"), team => team.id == "t1"), OneTeam),
        ["/team/create"] = new(
            "'badge':3,'capacity':50,'name':'Owls','required_level':8,'team_type':1,'description':null,",
            30,
            o => o.Of(TeamManager.CreateTeam("Owls", 3, null, TeamType.CLOSED, 8), team => team.id == "t1"),
            OneTeam),
        ["/team/update"] = new(
            "'badge':3,'capacity':20,'description':'d','name':'Owls','required_level':8,'team_type':1,",
            30,
            o => o.Of(Owls.UpdateTeamInfoAsync("Owls", 20, 8, TeamType.CLOSED, "d", 3))),
        ["/team/join"] = new("'team_id':'t1',", 30, o => o.Of(Owls.JoinAsync())),
        ["/team/leave"] = new("", 30, o => o.Of(Owls.LeaveAsync())),
        ["/team/promote_member"] = new(Target, 30, o => o.Of(Bob.PromoteMemberAsync())),
        ["/team/demote_member"] = new(Target, 30, o => o.Of(Bob.DemoteMemberAsync())),
        ["/team/kick_member"] = new(Target, 30, o => o.Of(Owls.KickMemberAsync(Bob))),
        ["/team/accept"] = new(Target, 30, o => o.Of(Owls.AcceptJoinRequestAsync("bob"))),
        ["/team/reject"] = new(Target, 30, o => o.Of(Owls.RejectJoinRequestAsync("bob"))),
        ["/team/join_requests"] = new("", 30, o => o.Of(Owls.GetJoinRequestsAsync(), all => all.Count == 1), Teams),
        ["/team/player_join_requests"] = new(
            "", 30, o => o.Of(TeamManager.GetMyJoinRequests(), all => all is ["t1"]), Teams),
        ["/team/stat/increment"] = new(
            "'incr_val':2,'stat_meta_id':'kills',", 30, o => o.Of(Owls.IncrementStatAsync(2, "kills"))),
    };

    public static TheoryData<string> Routes => [.. Operations.Keys];

    /// <summary>The routes of the operations that take the game's handlers; the others answer with a task.</summary>
    public static TheoryData<string> HandedRoutes =>
    [
        .. Operations.Keys.Where(route =>
            route != "/player" && !route.StartsWith("/team/", StringComparison.Ordinal)
            && !route.StartsWith("/inbox/", StringComparison.Ordinal)),
    ];

    private static TournamentRepository Repository => new();

    private static Tournament Running => new(Data(TournamentState.Running)) { HasJoined = true };

    private static Team Owls => new() { id = "t1" };

    private static TeamMember Bob => new() { id = "bob" };

    [Theory]
    [MemberData(nameof(Routes))]
    public void An_operation_sends_its_body_and_has_one_outcome(string route)
    {
        var operation = Operations[route];
        Backend.Answer(route, operation.Answer);
        Assert.Equal("ok", Ann.Call(operation.Call));
        AssertBody(operation, Assert.Single(Backend.Posts(route)));

        Reply[] mishaps = [Backend.Error(500, 17, "x"), new(502, "<html>"), new(200, "<html>"), Reply.Reset];
        foreach (var reply in mishaps)
        {
            Backend.Answer(route, reply);
            Assert.Equal(operation.NeverFails, Ann.Call(operation.Call) == "ok");
        }

        Ann.SetOnline(false);
        Assert.Equal(operation.NeverFails, Ann.Call(operation.Call) == "ok");
    }

    /// <summary>
    /// A handler of the game's that throws, on success and on failure: it is logged once, and the operation has the one
    /// outcome that it would have had, so that the game's mistake is never taken for a failed request.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandedRoutes))]
    public void A_handler_that_throws_is_logged_once_and_changes_no_outcome(string route)
    {
        var operation = Operations[route];
        Reply answer = new(200, operation.Answer.Replace('\'', '"'));
        foreach (var (reply, succeeds) in new[] { (answer, true), (Backend.Error(500, 17, "x"), false) })
        {
            Backend.Answer(route, reply);
            var faults = Ann.Log.Count(line => line.Contains(Outcome.Fault));

            var outcome = Ann.Call(o =>
            {
                o.Throws = true;
                operation.Call(o);
            });

            Assert.Equal(succeeds || operation.NeverFails, outcome == "ok");
            Assert.Equal(faults + 1, Ann.Log.Count(line => line.Contains(Outcome.Fault)));
        }
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void An_operation_waits_until_its_time_limit_and_no_longer(string route)
    {
        var operation = Operations[route];
        var limit = TimeSpan.FromSeconds(operation.Timeout > 0 ? operation.Timeout : WebRequest.LongestTimeoutSeconds);

        var release = Backend.Hold(route, operation.Answer);
        var late = BeginAndWait(limit - TimeSpan.FromMilliseconds(1));
        release();
        Assert.Equal("ok", Ann.Finish(late));
        Assert.Empty(TournamentDataStore.Instance.GetOfflineScores(5, 9));

        Backend.Answer(route, Reply.Hang);
        Assert.Equal(operation.NeverFails, Ann.Finish(BeginAndWait(limit)) == "ok");

        Outcome BeginAndWait(TimeSpan wait)
        {
            var sent = Backend.Posts(route).Count;
            var outcome = Ann.Begin(operation.Call);
            Ann.SettleUntil(() => Backend.Posts(route).Count > sent);
            Ann.Host.Clock.Advance(wait);
            return outcome;
        }
    }

    [Theory]
    [InlineData("/tournament/all", "tournament_base_timeout")]
    [InlineData("/tournament/score", "tournament_add_score_timeout")]
    public void A_remote_setting_lengthens_a_time_limit(string route, string key)
    {
        var operation = Operations[route];
        Ann.Configure(key, "40");
        var release = Backend.Hold(route, operation.Answer);

        var outcome = Ann.Begin(operation.Call);
        Ann.SettleUntil(() => Backend.Posts(route).Count == 1);
        Ann.Host.Clock.Advance(TimeSpan.FromSeconds(39.9));
        release();

        Assert.Equal("ok", Ann.Finish(outcome));
        Assert.Empty(TournamentDataStore.Instance.GetOfflineScores(5, 9));
    }

    [Theory]
    [InlineData("/honorwall/grant", 400, "{'error_code':17,'msg':'x'}", "error: x")]
    [InlineData("/honorwall/grant", 400, "null", "error: Error code is null")]
    [InlineData("/honorwall/grant", 400, "<html>", "error: Error parsing response, error: ")]
    [InlineData("/honorwall/grant", 201, "", "ok")]
    [InlineData("/honorwall/grant", 204, "", "error: ")]
    [InlineData("/player/save", 400, "{'msg':'x'}", "failed: x")]
    [InlineData("/player/bob/detail", 404, "{'msg':'x'}", "failed: x")]
    [InlineData("/leaderboard/get_user", 201, "{'score':1}", "error: Response is null")]
    [InlineData("/leaderboard/get_board_ext", 200, "", "error: Response is null")]
    [InlineData("/tournament/join", 500, "{'error_code':17,'msg':'x'}", "error: Error 17: x")]
    [InlineData("/tournament/join", 500, "", "error: Error 0: Error code is null")]
    [InlineData("/tournament/join", 201, "", "ok")]
    [InlineData("/tournament/all", 201, "{'server_time':8}", "ok")]
    [InlineData("/tournament/init", 500, "{'msg':'x'}", "error: x")]
    [InlineData("/team/detail", 201, OneTeam, "ok")]
    [InlineData("/team/leave", 204, "", "error: neutral")]
    [InlineData("/team/create", 403, "", "error: Failed to create team")]
    [InlineData("/inbox/mark_as_read", 201, "", "ok")]
    public void Each_style_of_request_reads_a_status_by_its_own_rule(
        string route, int status, string body, string outcome)
    {
        Backend.Answer(route, new Reply(status, body.Replace('\'', '"')));

        Assert.StartsWith(outcome, Ann.Call(Operations[route].Call));
    }

    [Fact]
    public void Both_health_checks_are_unsigned_and_give_up_after_five_seconds()
    {
        Action<Outcome>[] checks = [o => TournamentManager.IsOnline(o.Of), o => o.Of(TeamManager.IsUserOnline())];
        foreach (var check in checks)
        {
            Backend.Answer("/", new Reply(200, "fine"));
            Assert.Equal("ok", Ann.Call(check));
            Backend.Answer("/", new Reply(404));
            Assert.NotEqual("ok", Ann.Call(check));

            Backend.Answer("/", Reply.Hang);
            var sent = Backend.Posts("/").Count;
            var hung = Ann.Begin(check);
            Ann.SettleUntil(() => Backend.Posts("/").Count > sent);
            Ann.Host.Clock.Advance(TimeSpan.FromSeconds(5));
            Assert.NotEqual("ok", Ann.Finish(hung));
        }

        Assert.All(Backend.Posts("/"), get => Assert.DoesNotContain("Authorization", get.Headers.Keys));
        Assert.Contains("<TOURNAMENT> Server is healthy: fine", Ann.Log);
        Assert.Contains("<TEAM> Server health check failed: HTTP 404", Ann.Log);
    }

    [Fact]
    public void An_unset_host_and_an_untrusted_certificate_are_connection_errors_that_say_why()
    {
        using var impostor = new LoopbackServer(_ => Task.CompletedTask, TestCertificate.Create());
        Ann.Run(() => SocialHosts.Current = new SocialHosts { DevelopmentBackend = new Uri(impostor.Url).Authority });

        Assert.Equal(
            "error: The production backend has no host: set SocialHosts.Current.Backend before the first request.",
            Ann.SignIn());
        var untrusted = Ann.SignIn(HeronEnvironment.Development);
        Assert.StartsWith("error: The SSL connection could not be established: The remote certificate is", untrusted);
        Assert.DoesNotContain("inner exception", untrusted);
    }

    /// <summary>Whatever the operation, the one host that is missing is named, where its outcome or its log tells.</summary>
    [Theory]
    [MemberData(nameof(Routes))]
    public void An_operation_to_an_unset_host_names_the_host_to_set(string route)
    {
        var operation = Operations[route];
        Ann.Run(() => SocialHosts.Current = new SocialHosts { DevelopmentBackend = Backend.Host });

        var outcome = Ann.Call(operation.Call);

        Assert.Equal(operation.NeverFails, outcome == "ok");
        Assert.Contains(
            [outcome, .. Ann.Log], line => line.Contains("set SocialHosts.Current.Backend", StringComparison.Ordinal));
        Assert.Empty(Backend.Posts(route));
    }

    [Fact]
    public void The_routes_that_no_operation_sends_to_are_in_the_table_all_the_same()
    {
        var routes = SocialRoutes.SocialConst;

        Assert.Equal(
            ["/leaderboard/get_group", "/tournament/refresh", "/tournament/states"],
            [.. new[] { routes.EventGroupEp, routes.TournamentRefreshEp, routes.TournamentGetStatesEp }
                .Select(route => route[routes.Api.Length..])]);
    }

    private static TournamentData Data(TournamentState state) =>
        new() { tournamentID = 5, scheduleID = 9, tournamentState = state };

    private static void AssertBody(Operation operation, Post post)
    {
        Assert.Equal("POST", post.Method);
        Assert.Equal("user-ann", (string?)post.Json["heron_id"]);
        Assert.Equal(operation.OwnKeys is not null, post.Json.ContainsKey("request_id"));
        if (operation.OwnKeys is not null)
        {
            var start = $"{{{operation.OwnKeys}'request_id':{post.Json["create_date"]},'platform':'android',";
            Assert.StartsWith(start.Replace('\'', '"'), post.Body);
        }
    }

    /// <param name="OwnKeys">What comes before the envelope; null for a request that has no request id.</param>
    /// <param name="Timeout">In seconds; 0 for none.</param>
    private sealed record Operation(
        string? OwnKeys, int Timeout, Action<Outcome> Call, string Answer = "{}", bool NeverFails = false);
}
