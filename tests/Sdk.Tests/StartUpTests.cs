/*
 * Checks start-up from the open request to a ready core: what a good answer sets, what is kept
 * when the answer is bad, unchanged, malformed or absent, and which values outlive a launch. Most
 * tests launch more than once on the same host, whose data folder carries the saved state from one
 * launch to the next. The answer or outage is set before the launch it is meant for. A
 * configuration with Speed 12 is the common marker of a good answer.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Skyvolley.Sdk.Tests;

public sealed class StartUpTests : SdkTest
{
    /// <summary>
    /// Runs before each test, so a test that wants another configuration overwrites it before
    /// launching.
    /// </summary>
    public StartUpTests() => Answer.remote_config_json = Config(("Speed", "12"));

    public static TheoryData<int, string> BadAnswers => new()
    {
        { Reply.Reset.Status, "" },
        { Reply.Hang.Status, "" },
        { 500, "{}" },
        { 200, "<html>" },
        { 200, "" },
        { 200, "null" },
        { 200, """{"internal_config":[1]}""" },
    };

    private static int Speed => RemoteConfig.GetInstance().GetInt("Speed", 0);

    /// <summary>A value as it stands in JSON, to be compared.</summary>
    private static string? Text(JToken? value) => value?.ToString(Formatting.None);

    [Fact]
    public void The_open_answer_configures_the_sdk_and_marks_later_records()
    {
        Answer.mirror_data = [new MirrorData { key = "cohort", value = "7" }];

        Launch();

        var record = Assert.Single(Server.Events("open_request")).Record;
        Assert.Equal(12, Speed);
        Assert.Equal(
            ["player-1", "player-1", "tag-a"],
            new[] { "user_id", "heron_id", "user_tag" }.Select(key => (string?)record[key]));
        Assert.Equal("7", (string?)record["mirror_data"]![0]!["value"]);
        // The first session of a launch is a real one, so both ids agree.
        Assert.Equal(Text(record["session_id"]), Text(record["real_session_id"]));
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void After_a_bad_answer_the_last_good_one_holds(int status, string body)
    {
        Answer.ad_config.ad_callback_logs = true;
        Launch();
        var reply = new Reply(status, body);
        Server.Answer(Endpoints.Open, reply);

        // A reply that hangs would hold up a launch that waits for the network, so for that row
        // the frames run on and game time can reach the timeout. The reply is built anew from the
        // row, so this comparison depends on equality by value.
        Create().WaitsForNetwork = reply != Reply.Hang;
        Sdk.Start().SettleUntil(() => Server.Events("fallback_open_response").Count == 1);

        // Only the hanging request costs its full ten seconds; the other bad answers are given up
        // at once.
        Assert.InRange(Time.Game, reply == Reply.Hang ? 10 : 0, reply == Reply.Hang ? 10.1 : 0.1);
        Assert.Equal(
            (12, "player-1", true), (Speed, Sdk.Core.userId, Sdk.Core.openResponse.ad_config.ad_callback_logs));
        // This one belongs to the first launch. The second reports fallback_open_response in its
        // place.
        Assert.Single(Server.Events("open_request"));
    }

    [Fact]
    public void An_unchanged_answer_is_taken_from_the_cache()
    {
        Answer.internal_config.focus_interval = 42;
        // The first launch has no saved hash and gets the full answer. The second sends back
        // "first" and gets a 204 without a body, so 42 can only come from what was saved.
        Server.Answer(
            Endpoints.Open, post => (string?)post.Record["hash"] == "first" ? new Reply(204) : Reply.Json(Answer));
        Launch();

        Launch();

        Assert.Equal(42, Sdk.Core.openResponse.internal_config.focus_interval);
        Assert.Single(Server.Events("hashed_open_response"));
        Assert.Equal([false, true], Server.RecordsAt(Endpoints.Open).Select(post => (bool)post.Record["is_old_user"]!));
    }

    /// <summary>
    /// The third row is valid JSON but has two keys and one value, which leaves Speed without one.
    /// </summary>
    [Theory]
    [InlineData("{\"tag\":")]
    [InlineData("")]
    [InlineData("""{"tag":"b","data":{"keys":["Other","Speed"],"values":["1"]}}""")]
    public void A_malformed_configuration_does_not_replace_the_saved_one(string text)
    {
        Launch();
        Answer.remote_config_json = text;
        Launch();
        // With the server out of reach, the third launch has only the saved configuration to read.
        // Had the second launch saved the malformed text, Speed would not be 12.
        Server.Outage = Reply.Reset;

        Launch();

        Assert.Equal(12, Speed);
    }

    [Fact]
    public void Sections_that_are_null_read_as_their_defaults()
    {
        const string nulls = """
            {"user_id":null,"mirror_data":null,"internal_config":{"focus_interval":null},"segment_config":null,
             "ad_config":{"parameters":[null,{"key":"retry_periods","value":"2,,8"}]},"compliance":{"blocked":null}}
            """;
        Server.Answer(Endpoints.Open, new Reply(200, nulls));

        Launch();

        var answer = Sdk.Core.openResponse;
        Assert.Single(Server.Events("open_request"));
        // A null number inside a section and a section that is itself null both fall back: 300
        // seconds for the interval, and an empty list of segments.
        Assert.Equal((300f, 0), (answer.internal_config.focus_interval, answer.segment_config.segments.Count));
        // The null entry before it is passed over, and the gap between the two commas is kept as
        // an empty text.
        Assert.Equal(["2", "", "8"], answer.ad_config.GetList("retry_periods", []));
        Assert.Equal(["default"], answer.ad_config.GetList("other", ["default"]));
    }

    [Fact]
    public void The_install_time_and_the_ids_are_those_of_the_first_launch_even_if_it_never_opened()
    {
        Server.Answer(Endpoints.Open, new Reply(500));
        Launch();
        var firstOpen = File.ReadAllText(PathOf(HeronFiles.FirstOpenTime));
        // Two days apart, an install time taken afresh by the second launch would differ from the
        // first.
        Host.Clock.Advance(TimeSpan.FromDays(2));

        Launch();

        // Both opens are answered with 500, so they are looked up among the attempts.
        var opens = Server.Attempts.Where(post => post.Path == Endpoints.Open).Select(post => post.Record).ToList();
        Assert.All(
            ["install_time", "first_install_time", "idfa", "idfv"],
            key => Assert.Equal(Text(opens[0][key]), Text(opens[1][key])));
        Assert.NotEmpty((string)opens[0]["idfv"]!);
        Assert.Equal(firstOpen, File.ReadAllText(PathOf(HeronFiles.FirstOpenTime)));
    }

    [Fact]
    public void Remote_storage_that_hangs_or_fails_delays_start_up_by_ten_seconds_at_most()
    {
        Answer.internal_config.storage_remote_enabled = true;
        Server.Answer(Endpoints.StorageDownload, Reply.Hang);
        Server.Answer(Endpoints.Collectibles, new Reply(500));
        // Init is run by hand instead of through Start, because start-up is to be observed before
        // it is complete. One step is taken while still waiting for the network; after that the
        // hung download must not hold up the frames, so waiting is turned off.
        Create().Run(Sdk.Core.Init);
        Sdk.Step();
        Sdk.WaitsForNetwork = false;

        Assert.InRange(Sdk.AdvanceUntil(() => Sdk.Core.sdkIsReady), 9.9, 10.1);
    }

    [Fact]
    public void An_offline_session_is_reported_once()
    {
        // The flag file holds the id of the offline session. The first launch reports it, and the
        // second must find nothing more to report.
        File.WriteAllText(PathOf(HeronFiles.OfflineFlag), "1234");

        Launch();
        Launch();

        Assert.Equal("1234", (string?)Assert.Single(Server.Events("previous_offline_session")).Parameter("sessionId"));
    }

    [Fact]
    public void The_secret_is_in_no_log_and_no_file()
    {
        // Turns on the logging of request bodies, without which the search for the secret would
        // have little to look through.
        Answer.remote_config_json = Config(("heron_logs_enabled", "true"));
        Launch();
        // The second launch fails its requests, so the logs and files of the failure path are
        // searched too.
        Server.Outage = new Reply(500);
        Launch();
        Sdk.Quit();

        // Proves that bodies were logged, so the next check cannot pass on an empty console.
        Assert.Contains(ConsoleLines, line => line.StartsWith("<WEB_REQUEST> BODY:", StringComparison.Ordinal));
        Assert.DoesNotContain(
            ConsoleLines.Concat(Directory.GetFiles(Host.DataFolder).Select(File.ReadAllText)),
            text => text.Contains(Server.Secret));
    }

    [Theory]
    [InlineData(null, 23.99, true)]
    [InlineData(null, 24, false)]
    [InlineData("3", 71.99, true)]
    [InlineData("0", 0, false)]
    public void The_ad_free_period_counts_whole_days(string? days, double hours, bool isFree)
    {
        Create();
        RemoteConfig.GetInstance().Init(Config(("ad_free_days", days)));
        Host.Clock.Advance(TimeSpan.FromHours(hours));

        // Without a setting the period is one day: 23.99 hours are free and 24 are not. "3" ends
        // at 72 hours, and "0" gives no free time even at the start.
        Assert.Equal(isFree, Sdk.Core.CheckAdFreePeriod());
    }

    /// <summary>
    /// Parts compare as numbers, so 9 comes before 10, and a missing part counts as zero. An empty
    /// version compares as equal to "1.0", not as lower. Only the sign of the result matters.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", "1.10", -1)]
    [InlineData("1.0", "1.0.0", 0)]
    [InlineData("2.0-beta", "1.9", 1)]
    [InlineData("1.0", "", 0)]
    public void Versions_compare_by_their_numbers(string left, string right, int order) =>
        Assert.Equal(order, Math.Sign(AppVersion.Compare(left, right)));
}
