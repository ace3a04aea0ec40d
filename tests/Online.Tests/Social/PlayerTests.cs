namespace Skyvolley.OnlineTests;

public sealed class PlayerTests : OnlineTest
{
    private Player Profile => Ann.Run(Social.Instance.GetPlayer);

    [Fact]
    public void A_second_init_is_refused_but_still_switches_the_environment()
    {
        Assert.Equal("ok", Ann.SignIn());

        Assert.Equal("error: Multiple init requested", Ann.SignIn(HeronEnvironment.Development));
        Assert.False(Ann.Settle(TeamManager.IsUserOnline));
        Assert.False(Ann.Run(() => HeronChat.IsInitialized));
    }

    [Theory]
    [InlineData(200, "", "error: Response is null")]
    [InlineData(201, "", "error: Response is null")]
    [InlineData(403, """{"msg":"banned"}""", "error: banned")]
    public void A_failed_init_works_from_a_stored_profile_if_there_is_one(int status, string body, string firstTime)
    {
        Backend.Answer("/player", new Reply(status, body));
        Assert.Equal(firstTime, Ann.SignIn());
        Assert.Null(Profile.socialId);
        Backend.Answer("/player", "{'social_id':'ann'}");
        Assert.Equal("ok", Ann.SignIn());

        Ann.Quit();
        Ann = Ann.KillAndRelaunch();
        Backend.Answer("/player", new Reply(status, body));

        Assert.Equal(["ok", "ok"], [Ann.SignIn(), Ann.SignIn()]);
        Assert.Equal("ann", Profile.socialId);
        Assert.Contains("\"social_id\":\"ann\"", Settings.GetString("SocialDataStorePlayerDataStoreKey"));
    }

    [Fact]
    public void Init_gives_up_after_the_remote_time_limit_and_an_unreadable_profile_counts_as_none()
    {
        Settings.SetString("SocialDataStorePlayerDataStoreKey", "{broken");
        Ann.Configure("social_player_timeout", "2");
        Backend.Answer("/player", Reply.Hang);

        var init = Ann.Begin(outcome =>
        {
            Social.Instance.OnInitializeFailedCallback = outcome.Error;
            Social.Instance.Init(new SocialConfig(HeronEnvironment.Production));
        });

        // The time limit is set when the request is handed on, on the web client's thread: the clock moves after that.
        Ann.SettleUntil(() => Backend.Posts("/player").Count == 1);
        Ann.Host.Clock.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal("error: Request timeout", Ann.Finish(init));
        Assert.Single(Ann.Log, line => line.StartsWith("<TournamentDataStoreInternalJson>", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(200, """{"player_name":"Server","social_id":"ann"}""", "Server", null, 0)]
    [InlineData(200, "", "Sent", "NZ", 4)]
    [InlineData(201, """{"player_name":"Server"}""", "Sent", "NZ", 4)]
    public void An_update_takes_the_answer_or_else_the_fields_that_were_sent(
        int status, string body, string name, string? country, int badge)
    {
        Ann.SignIn();
        Backend.Answer("/player/save", new Reply(status, body));
        var changed = Profile;
        (changed.playerName, changed.badge, changed.country) = ("Sent", 4, "XX");
        Assert.Equal("ANN", Profile.playerName);

        var update = Ann.Begin(o => Social.Instance.UpdatePlayer(changed, o.Ok, o.Failed, o.Error));
        changed.playerName = "Changed afterwards";

        Assert.Equal("ok", Ann.Finish(update));
        Assert.Equal(
            ("ann", name, country, badge), (Profile.socialId, Profile.playerName, Profile.country, Profile.badge));
    }

    [Fact]
    public void Another_player_is_fetched_once_and_an_empty_answer_does_not_replace_them()
    {
        Backend.Answer("/player/bob/detail", "{'player_name':'Bob'}");
        var bob = Fetch(force: false);
        Assert.Same(bob, Fetch(force: false));
        Assert.Single(Backend.Posts("/player/bob/detail"));

        Backend.Answer("/player/bob/detail", "");
        Fetch(force: true);
        Assert.Same(bob, Fetch(force: false));

        Backend.Answer("/player/bob/detail", "{'player_name':'Robert'}");
        Assert.Equal("Robert", Fetch(force: true)?.playerName);

        Player? Fetch(bool force) =>
            Ann.Get<Player?>(take => Social.Instance.GetPlayer("bob", take, null, null, force));
    }

    [Theory]
    [InlineData("../team/leave?", "/proxy/api/v1/player/..%2Fteam%2Fleave%3F/detail")]
    [InlineData("..", null)]
    [InlineData(".", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_social_id_cannot_lead_to_another_route(string? socialId, string? path)
    {
        var outcome = Ann.Call(o => Social.Instance.GetPlayer(socialId, o.Ok, o.Failed, o.Error));

        Assert.StartsWith(path is null ? "error" : "ok", outcome);
        Assert.Equal(
            path, Backend.Server.Attempts.Select(post => post.Path).SingleOrDefault(at => at.Contains("/proxy")));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_changes_no_outcome()
    {
        var outcome = Ann.Call(o =>
        {
            Social.Instance.OnInitializeCallback += () => throw new InvalidOperationException("game bug");
            Social.Instance.OnInitializeCallback += o.Ok;
            Social.Instance.OnInitializeFailedCallback += o.Error;
            Social.Instance.Init(new SocialConfig(HeronEnvironment.Production));
        });

        Assert.Equal("ok", outcome);
        Assert.Single(Ann.Log, line => line.Contains("game bug"));
        Assert.Equal("error: Multiple init requested", Ann.SignIn());
    }
}
