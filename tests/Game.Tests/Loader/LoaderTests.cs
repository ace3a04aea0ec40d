using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.Sdk;
using Skyvolley.StandIns;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

/// <summary>The whole game from its first frame, against a real server.</summary>
public sealed class LoaderTests : IDisposable
{
    private readonly SignedServer server = new();
    private readonly OpenResponse answer = new();
    private Launch? game;

    public LoaderTests() => server.Answer(Endpoints.Open, _ => Reply.Json(answer));

    private static bool HasLeftLoader => World.GetScene(SceneIndex.Entry) is not null;

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_logo_stays_its_time_and_the_configuration_outlives_the_server()
    {
        answer.remote_config_json = ConfigResponse.Write("a", [new("GameSpeed", "14")]);
        var launch = Start();
        launch.Advance(0.5);
        Assert.Equal(
            (HeronBrandingDefaults.CorvaneBackgroundColor, true, true),
            launch.Run(() => (Stage.Current.Atmosphere.Sky, launch.Shows("CORVANE"),
                World.FindByName("StudioLogo") is { ActiveInHierarchy: true })));
        Assert.InRange(launch.AdvanceUntil(() => HasLeftLoader), 2.0, 2.1);
        Assert.Equal(14f, RemoteConfigAPI.GAME_SPEED);

        server.Outage = Reply.Reset;
        Start().AdvanceUntil(() => World.GetScene(SceneIndex.Level) is not null);

        Assert.Equal(14f, RemoteConfigAPI.GAME_SPEED);
    }

    [Fact]
    public void A_server_that_hangs_keeps_the_player_ten_seconds()
    {
        server.Outage = Reply.Hang;
        var launch = Start();
        launch.WaitsForNetwork = false;

        Assert.InRange(launch.AdvanceUntil(() => HasLeftLoader), 10, 10.2);
    }

    [Fact]
    public void Terms_are_asked_once_and_only_web_links_are_offered()
    {
        answer.compliance.tos = new ComplianceTerms
        {
            required = true,
            terms_of_service_url = "https://example.com/terms",
            privacy_policy_url = "file:///etc/passwd",
        };
        var launch = Start();
        launch.Advance(5);
        Assert.Equal((false, false), (HasLeftLoader, launch.CanTap("PrivacyLink")));

        launch.Tap("TermsLink");
        launch.Tap("Accept");
        launch.AdvanceUntil(() => HasLeftLoader);
        Start().AdvanceUntil(() => HasLeftLoader);

        Assert.Equal([new Uri("https://example.com/terms")], launch.Host.OpenedLinks);
        Assert.Single(server.RecordsAt(Endpoints.TermsAccepted));
    }

    [Fact]
    public void Consent_is_asked_once_and_can_be_changed_in_the_settings()
    {
        answer.compliance.gdpr_ad_consent.required = true;
        var launch = Start();
        launch.Advance(1);
        Assert.Equal(1f, ConsentBackdrop(launch).A);
        launch.Tap("Decline");
        launch.AdvanceUntil(() => server.RecordsAt(Endpoints.GdprStatus).Count == 1);

        launch = Start();
        foreach (var name in new[] { "Settings", "Privacy", "Back", "Privacy" })
        {
            launch.TapWhenReady(name);
            launch.Advance(1);
        }

        // Over the game, the form dims it as the game's own popups do, rather than hiding it.
        Assert.InRange(ConsentBackdrop(launch).A, 0.2f, 0.9f);
        launch.Tap("Agree");
        launch.Advance(1);

        Assert.Equal(
            [false, true], server.RecordsAt(Endpoints.GdprStatus).Select(post => (bool)post.Record["accepted"]!));
        Assert.Empty(server.RecordsAt(Endpoints.CcpaStatus));
    }

    [Theory]
    [InlineData("1.0.1", false, "UPDATE NEEDED", "This version is too old to play. Please install the newest one.", "")]
    [InlineData("1.0", true, "ACCESS BLOCKED", "Cheating was found on this account.", "Write to us to appeal.")]
    public void An_old_version_or_a_blocked_player_can_only_quit(
        string minimum, bool isBlocked, string title, string content, string warning)
    {
        (answer.internal_config.min_app_version, answer.compliance.blocked.is_blocked) = (minimum, isBlocked);
        (answer.compliance.blocked.content, answer.compliance.blocked.warning_text) = (content, warning);
        var launch = Start();

        launch.Advance(15);
        Assert.Equal((true, warning != ""), (launch.Shows(content), launch.Shows(warning)));
        launch.Tap("Quit");

        Assert.Equal((true, false, true), (launch.Shows(title), HasLeftLoader, launch.App.QuitRequested));
        Assert.Empty(server.RecordsAt(Endpoints.Event));
        launch.Quit();
        Assert.Equal(isBlocked ? 0 : 1, server.Events("force_update_seen").Count);
    }

    [Fact]
    public void Going_offline_pauses_the_game_behind_one_notice()
    {
        answer.internal_config.reachability_check_enabled = true;
        var launch = Start();
        launch.AdvanceUntil(() => launch.CanTap("Settings"));

        launch.Host.IsOnline = false;
        Heron.Event("probe", 1);
        launch.Advance(1);
        Assert.True(launch.App.IsSuspended);
        launch.Tap("Continue");
        Heron.Event("probe", 2);
        launch.Advance(1);
        Assert.False(launch.App.IsSuspended);

        launch.Host.IsOnline = true;
        launch.AdvanceUntil(() => server.Events("probe").Count == 2, withinSeconds: 6);
    }

    private Launch Start()
    {
        game?.Quit();
        var options = new LaunchOptions
        {
            Backend = new Uri(server.Url),
            Variables = new Dictionary<string, string>
            {
                ["SKYVOLLEY_GAME_ID"] = SignedServer.GameId,
                ["SKYVOLLEY_GAME_SECRET"] = server.Secret,
            }.GetValueOrDefault,
        };
        var machine = game?.LeaveHost() ?? SdkLaunch.Connect(new HeadlessHost());
        return game = new Launch(machine, host => GameComposition.Create(host, options));
    }

    private static Color ConsentBackdrop(Launch launch) => launch.App.Interface.Visible<Image>()
        .First(image => image.Object.Name == "Backdrop" && image.Object.Parent?.Name == "ConsentScreen").Color;
}
