namespace Skyvolley.OnlineTests;

public sealed class LeaderboardIntervalTests : OnlineTest
{
    private const string Board = "/leaderboard/get_board_ext";

    private readonly Leaderboard leaderboard = new(7);

    [Fact]
    public void A_remote_value_sets_how_long_the_board_is_served_from_memory()
    {
        Ann.SignIn();
        Ann.Configure("social_lb_caching_interval_seconds", "5");
        Backend.Answer("/leaderboard/get_user", "{'social_id':'ann','score':0}");
        Assert.Equal("ok", Ann.Call(o => leaderboard.Init(o.Ok, o.Error)));

        Ann.Host.Clock.Advance(TimeSpan.FromSeconds(5));
        Read();
        var fresh = Backend.Posts(Board).Count;
        Ann.Host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Read();

        Assert.Equal((1, 2), (fresh, Backend.Posts(Board).Count));
    }

    private void Read() => Ann.Get<LeaderboardContainer>(take => leaderboard.GetLeaderboard(take, null));
}
