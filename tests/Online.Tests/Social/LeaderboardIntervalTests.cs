namespace Skyvolley.OnlineTests;

public sealed class LeaderboardIntervalTests : OnlineTest
{
    private const string Board = "/leaderboard/get_board_ext";

    private readonly Leaderboard leaderboard = new(7);

    [Theory]
    [InlineData("5", 5)]
    [InlineData("0.2", 1)]
    [InlineData("2147483647", 86400)]
    [InlineData("1e30", 86400)]
    [InlineData("0", 30)]
    [InlineData("-1", 30)]
    [InlineData("NaN", 30)]
    [InlineData("Infinity", 30)]
    [InlineData("", 30)]
    public void A_remote_value_sets_how_long_the_board_is_served_from_memory_held_between_a_second_and_a_day(
        string value, int seconds)
    {
        Ann.SignIn();
        Ann.Configure("social_lb_caching_interval_seconds", value);
        Backend.Answer("/leaderboard/get_user", "{'social_id':'ann','score':0}");
        Assert.Equal("ok", Ann.Call(o => leaderboard.Init(o.Ok, o.Error)));

        Ann.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Read();
        var fresh = Backend.Posts(Board).Count;
        Ann.Host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Read();

        Assert.Equal((1, 2), (fresh, Backend.Posts(Board).Count));
    }

    private void Read() => Ann.Get<LeaderboardContainer>(take => leaderboard.GetLeaderboard(take, null));
}
