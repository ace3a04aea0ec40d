namespace Skyvolley.OnlineTests;

public sealed class LeaderboardTests : OnlineTest
{
    private const string Board = "/leaderboard/get_board_ext";
    private const string Score = "/leaderboard/7/score";

    private readonly Leaderboard leaderboard = new(7);

    [Theory]
    [InlineData("bob:50 cat:40 ann:30", 45, "bob:50 ann:45 cat:40")]
    [InlineData("bob:50 cat:40 ann:30", 20, "bob:50 cat:40 ann:30")]
    [InlineData("cat:40 bob:50 dan:40", 45, "bob:50 cat:40 dan:40")]
    [InlineData("bob:50 ann:40 cat:30", 30, "bob:50 ann:30 cat:30")]
    [InlineData("ann:50 bob:40 cat:30", 30, "bob:40 ann:30 cat:30")]
    [InlineData("", 45, "ann:45")]
    public void The_own_row_is_brought_up_to_date_and_the_board_sorted(string listed, int own, string shown)
    {
        var records = listed.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(row => new { social_id = row[..3], score = row[4..] });
        Backend.Answer(Board, Reply.Json(new { global = new { records }, local = (object?)null }));
        Init(own);

        var board = Read();

        Assert.Equal(shown, string.Join(' ', board.global.GetRecords().Select(row => $"{row.socialId}:{row.score}")));
        Assert.Equal("ANN", Assert.Single(board.local.GetRecords()).playerName);
    }

    [Fact]
    public void The_board_is_served_from_memory_for_thirty_seconds_and_callers_share_a_request()
    {
        Init(0);
        Ann.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        var cached = Read();
        Assert.Single(Backend.Posts(Board));

        Ann.Host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        LeaderboardContainer? first = null;
        Ann.Run(() => leaderboard.GetLeaderboard(board => first = board, null));
        var second = Read();

        Assert.Same(first, second);
        Assert.NotSame(cached, second);
        Assert.Equal(2, Backend.Posts(Board).Count);
    }

    [Fact]
    public void A_failed_request_answers_each_waiter_once_and_one_may_ask_again_from_its_handler()
    {
        Init(0);
        Ann.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        Backend.Answer(Board, Backend.Error(500, 1, "down"));
        var retry = new Outcome();

        var first = Ann.Begin(o => leaderboard.GetLeaderboard(o.Ok, o.Error));
        var second = Ann.Begin(o => leaderboard.GetLeaderboard(o.Ok, error =>
        {
            o.Error(error);
            Backend.Answer(Board, "{}");
            leaderboard.GetLeaderboard(retry.Ok, retry.Error);
        }));

        Assert.Equal(["ok", "error: down", "error: down"], new[] { retry, first, second }.Select(Ann.Finish));
    }

    [Fact]
    public void Callers_that_share_a_request_hear_its_answer_in_the_order_they_asked()
    {
        Init(0);
        Ann.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        List<string> heard = [];

        var outcomes = new[] { "bob", "cat", "dan" }.Select(caller => Ann.Begin(o => leaderboard.GetLeaderboard(
            board =>
            {
                heard.Add(caller);
                o.Ok(board);
            }, o.Error))).ToList();

        Assert.Equal(["ok", "ok", "ok"], outcomes.Select(Ann.Finish));
        Assert.Equal(["bob", "cat", "dan"], heard);
        Assert.Equal(2, Backend.Posts(Board).Count);
    }

    [Fact]
    public void Nothing_works_before_init_which_may_be_tried_again_until_it_succeeds()
    {
        Assert.Equal("error: Board player not initialized!", Ann.Call(o => leaderboard.AddScore(1, o.Ok, o.Error)));
        Assert.Equal("error: Board player not initialized!", Ann.Call(o => leaderboard.SetScore(1, o.Ok, o.Error)));
        Assert.Equal(
            "error: Leaderboard caching system is not initialized.",
            Ann.Call(o => leaderboard.GetLeaderboard(o.Ok, o.Error)));

        Backend.Answer(Board, Backend.Error(500, 1, "down"));
        Assert.Equal("error: down", Init(0));
        Assert.Null(Ann.Run(leaderboard.GetBoardPlayer));

        Backend.Answer(Board, "{}");
        Assert.Equal(["ok", "error: Multiple init requested"], [Init(0), Init(0)]);
    }

    [Fact]
    public void A_scheduled_board_takes_only_increments_and_the_total_is_the_servers()
    {
        Backend.Answer(Board, "{'global':{'next':1800000000}}");
        Backend.Answer(Score, "{'score':125}");
        Init(100);

        var refusal = Ann.Call(o => leaderboard.SetScore(5, o.Ok, o.Error));
        var row = Ann.Get<BoardPlayer>(take => leaderboard.AddScore(10, take, null));

        Assert.Equal("error: Can not set score to scheduled tournament!", refusal);
        Assert.StartsWith("""{"score":10,"operation":"incr",""", Assert.Single(Backend.Posts(Score)).Body);
        Assert.Equal((110, 125), (row.score, Ann.Run(leaderboard.GetBoardPlayer)?.score));
        Assert.Equal(1800000000, leaderboard.GetNextUnixSeconds());
    }

    [Theory]
    [InlineData(100, 10, 110)]
    [InlineData(int.MaxValue, 10, int.MaxValue)]
    [InlineData(int.MinValue, -10, int.MinValue)]
    public void An_added_score_stops_at_the_ends_of_the_range(int own, int added, int shown)
    {
        Init(own);

        var row = Ann.Get<BoardPlayer>(take => leaderboard.AddScore(added, take, null));

        Assert.Equal(shown, row.score);
    }

    private string Init(int score)
    {
        Ann.SignIn();
        Backend.Answer("/leaderboard/get_user", $"{{'social_id':'ann','score':{score}}}");
        return Ann.Call(o => leaderboard.Init(o.Ok, o.Error));
    }

    private LeaderboardContainer Read() =>
        Ann.Get<LeaderboardContainer>(take => leaderboard.GetLeaderboard(take, null));
}
