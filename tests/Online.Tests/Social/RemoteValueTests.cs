namespace Skyvolley.OnlineTests;

/// <summary>Remote values that no one meant: each falls back or is bounded, and every request still ends.</summary>
public sealed class RemoteValueTests : TournamentTest
{
    private static readonly string[] TimeLimits =
    [
        "social_player_timeout", "tournament_base_timeout", "tournament_add_score_timeout",
        "tournament_add_scores_timeout", "tournament_health_check_timeout", "team_base_timeout",
        "team_health_check_timeout", "inbox_base_timeout",
    ];

    private static readonly string[] Intervals =
        ["tournament_update_interval", "tournament_ending_soon_update_interval", "social_lb_caching_interval_seconds"];

    /// <summary>The shared hostile texts, with the time limits that are whole days and the edges of a double.</summary>
    public static TheoryData<string> Hostile =>
        [.. HostileTexts.Texts, "1.7976931348623157E+308", "4.9E-324", "86400000", "{\"seconds\":5}"];

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Against_a_silent_backend_every_operation_ends_within_the_longest_wait_and_later_succeeds(string value)
    {
        Configure([.. TimeLimits, .. Intervals, "heron_chat_enabled"], value);
        Store.SaveOfflineScore(5, 9, 10);
        Backend.Server.Outage = Reply.Hang;
        Ann.WaitsForNetwork = false;
        var repository = new TournamentRepository();
        var leaderboard = new Leaderboard(7);

        Outcome[] outcomes =
        [
            Ann.Begin(o =>
            {
                Social.Instance.OnInitializeCallback = o.Ok;
                Social.Instance.OnInitializeFailedCallback = o.Error;
                Social.Instance.Init(new SocialConfig(HeronEnvironment.Production));
            }),
            Ann.Begin(o => repository.GetTournaments(o.Ok)),
            Ann.Begin(o => repository.AddScore(6, 1, 20, o.Ok, o.Error)),
            Ann.Begin(o => TournamentManager.IsOnline(o.Of)),
            Ann.Begin(o => o.Of(TeamManager.Search("owls"), teams => teams.Count > 0)),
            Ann.Begin(o => o.Of(TeamManager.IsUserOnline())),
            Ann.Begin(o => o.Of(InboxManager.GetInbox(), items => items.Count > 0)),
            Ann.Begin(o => leaderboard.Init(o.Ok, o.Error)),
        ];
        Ann.Run(() => repository.SyncOfflineScores(5, 9));

        Ann.Advance(WebRequest.LongestTimeoutSeconds + 1);
        Ann.SettleUntil(() => outcomes.All(outcome => outcome.Reports.Count > 0) && Synced(), "every outcome");
        Ann.Step(2);

        Assert.Equal(
            [
                "error: Request timeout", "ok", "ok", "error: neutral", "error: neutral", "error: neutral",
                "error: neutral", "error: Request timeout",
            ],
            outcomes.Select(outcome => string.Join(" | ", outcome.Reports)));
        Assert.Single(Ann.Log, line => line.Contains("Failed to sync scores for Tournament 5: Request timeout"));

        Backend.Server.Outage = null;
        Assert.Equal("ok", Ann.SignIn());

        bool Synced() => Ann.Log.Any(line => line.Contains("Failed to sync scores"));
    }

    [Theory]
    [InlineData("NaN", 3)]
    [InlineData("Infinity", 3)]
    [InlineData("-Infinity", 3)]
    [InlineData("1e39", 3)]
    [InlineData("1.7976931348623157E+308", 3)]
    [InlineData("3.4028235E+38", 0)]
    [InlineData("2147483647", 0)]
    [InlineData("9223372036854775807", 0)]
    [InlineData("4.9E-324", 3)]
    [InlineData("1E-30", 100)]
    [InlineData("0", 3)]
    [InlineData("-1", 3)]
    [InlineData("", 3)]
    [InlineData("ten", 3)]
    [InlineData("{\"seconds\":5}", 3)]
    [InlineData("[1]", 3)]
    public void A_refresh_interval_falls_back_or_is_held_between_a_second_and_a_day(string value, int refreshes)
    {
        Configure(Intervals, value);
        Init();
        var before = Backend.Posts("/tournament/all").Count;

        Ann.Advance(100.5);

        Assert.Equal(refreshes, Backend.Posts("/tournament/all").Count - before);
    }

    private void Configure(IEnumerable<string> keys, string value) => Ann.Run(() => RemoteConfig.GetInstance().Init(
        ConfigResponse.Write("test", [new("heron_logs_enabled", "true"), .. keys.Select(key => KeyValuePair.Create(key, (string?)value))])));
}
