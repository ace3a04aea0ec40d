using System.Text;
using Newtonsoft.Json.Linq;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using Skyvolley.Sdk;
using Skyvolley.StandIns;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

public sealed class OfflineBackendTests : IDisposable, IWebTransport
{
    private readonly HeadlessHost machine = new();
    private readonly List<string> sentOut = [];
    private Launch? game;

    public OfflineBackendTests() => machine.Web = this;

    public void Dispose()
    {
        game?.LeaveHost();
        machine.Dispose();
    }

    Task<WebResponse> IWebTransport.SendAsync(WebRequest request, CancellationToken cancellation)
    {
        sentOut.Add(request.Url);
        return Task.FromResult(new WebResponse(503, ""));
    }

    [Fact]
    public void Without_a_backend_nothing_leaves_the_machine_not_even_what_was_saved_for_one()
    {
        Start(new LaunchOptions { Backend = new Uri("https://example.com"), Variables = _ => "set" }).Quit();
        Assert.Contains("https://example.com/v3/session", sentOut);
        sentOut.Clear();
        var outbox = new Outbox();

        Start(new LaunchOptions { Outbox = outbox }).Advance(8);
        game!.Quit();

        Assert.Empty(sentOut);
        Assert.Contains(outbox.Requests, request => request.Url.EndsWith(Endpoints.Session, StringComparison.Ordinal));
        Assert.Contains("https://example.com/v3/session", Utils.ReadFromFile(HeronFiles.QUEUE_DATA_FILE));
    }

    [Fact]
    public void Every_slot_has_its_adapter()
    {
        Start(new LaunchOptions());

        var slots =
            typeof(HeronCore).GetProperties().Where(slot => slot.PropertyType.IsAssignableTo(typeof(IHeronAdapter)));
        Assert.Equal(9, slots.Count(slot => slot.GetValue(HeronCore.Required) is not null));
    }

    [Fact]
    public void The_shipped_configuration_names_only_what_is_shipped()
    {
        Start(new LaunchOptions());

        var challenges = RemoteConfigAPI.CHALLENGES_CONFIG;
        Assert.Equal(LevelProgressionConfig.Development().Progression, RemoteConfigAPI.LEVEL_PROGRESSION.Progression);
        Assert.Equal((6, 5), (challenges.Unlock, challenges.Levels.DistinctBy(level => level.ChallengeType).Count()));
        Assert.All(challenges.Levels, level => Assert.NotNull(Resources.LoadText("Levels/" + level.Level)));

        var dailyEvent = RemoteConfigAPI.ALL_OBJECTIVES;
        Assert.Equal(Enumerable.Range(1, 21), dailyEvent.DailyObjectives.Select(day => day.Day));
        Assert.All(dailyEvent.DailyObjectives, day =>
        {
            Assert.Equal(4, day.Objectives.DistinctBy(task => Enum.Parse<ObjectiveType>(task.Type)).Count());
            Assert.All(
                day.Objectives, task => Assert.Contains(dailyEvent.Difficulties, ranges => ranges.Type == task.Type));
        });
    }

    [Fact]
    public void The_daily_event_counts_from_the_local_day_of_install()
    {
        // Nine in the morning in UTC is still the evening before here.
        machine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-10), null, null));
        Start(new LaunchOptions());
        Assert.Equal(1, RemoteConfigAPI.CurrentObjectiveDay);

        machine.Clock.Advance(TimeSpan.FromHours(2));
        Start(new LaunchOptions());

        Assert.Equal(2, RemoteConfigAPI.CurrentObjectiveDay);
    }

    [Fact]
    public void The_sample_file_holds_for_the_launch_that_names_it()
    {
        var sample = Path.Combine(AppContext.BaseDirectory, "content/RemoteConfig/Sample.json");
        Start(new LaunchOptions { RemoteConfigFile = sample });
        Assert.Equal((true, true, 6), Switches());

        Start(new LaunchOptions());
        Assert.Equal((false, false, 6), Switches());

        // "{today+10}" counts from the day of each launch, not from the install.
        machine.Clock.Advance(TimeSpan.FromDays(30));
        Start(new LaunchOptions { RemoteConfigFile = sample });
        Assert.Equal((true, true, 6), Switches());

        static (bool, bool, int) Switches() =>
            (RemoteConfigAPI.CHEATS, RemoteConfigAPI.SPECIAL_EVENT.IsActive, RemoteConfigAPI.CHALLENGES_CONFIG.Unlock);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("player-of-an-earlier-launch")]
    public void A_player_keeps_the_id_they_were_given_and_a_new_one_is_known_by_the_device(string? earlier)
    {
        if (earlier is not null)
            File.WriteAllText(Path.Combine(machine.DataFolder, HeronFiles.UserId), earlier);
        var outbox = new Outbox();

        Start(new LaunchOptions { Outbox = outbox }).Advance(8);

        var record = Records(outbox).Last();
        var id = earlier ?? (string)record["idfv"]!;
        Assert.NotEqual("", id);
        Assert.Equal((id, id), ((string?)record["user_id"], game!.Run(() => Utils.ReadFromFile(HeronFiles.UserId))));
    }

    [Theory]
    [InlineData(false, "com.pebbleway.games.skyvolley")]
    [InlineData(true, "com.pebbleway.games.skyvolley.development")]
    public void The_records_name_the_build_that_the_options_choose(bool development, string bundle)
    {
        var outbox = new Outbox();

        Start(new LaunchOptions { Development = development, Outbox = outbox }).Advance(8);

        Assert.Equal(development, RemoteConfigAPI.IsDevelopmentBuild);
        Assert.Equal([bundle], Records(outbox).Select(record => (string?)record["bundle"]).Distinct());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"a\":1} more")]
    public void A_file_that_cannot_be_used_is_refused_in_one_line(string? text)
    {
        var file = Path.Combine(machine.DataFolder, "remote.json");
        if (text is not null)
            File.WriteAllText(file, text);

        var refusal = Assert.Throws<LaunchException>(() => Start(new LaunchOptions { RemoteConfigFile = file }));

        Assert.Contains(file, Assert.Single(refusal.Message.Split('\n')));
    }

    [Fact]
    public void A_backend_needs_its_secret()
    {
        var options = new LaunchOptions
        {
            Backend = new Uri("https://example.com"),
            Variables = name => name == "SKYVOLLEY_GAME_ID" ? "id" : " ",
        };

        Assert.Contains("SKYVOLLEY_GAME_SECRET", Assert.Throws<LaunchException>(() => Start(options)).Message);
    }

    /// <summary>The events that the offline backend was handed.</summary>
    private static IEnumerable<JObject> Records(Outbox outbox) =>
        outbox.Requests.Where(request => request.Url.EndsWith(Endpoints.Event, StringComparison.Ordinal))
            .Select(request => new Post(request.Method, request.Url, new Dictionary<string, string>(),
                Encoding.UTF8.GetString(request.Body ?? [])).Record);

    private Launch Start(LaunchOptions options)
    {
        game?.Quit();
        game?.LeaveHost();
        game = new Launch(machine, host => GameComposition.Create(host, options));
        game.AdvanceUntil(() => HeronCore.Instance is { sdkIsReady: true });
        return game;
    }
}
