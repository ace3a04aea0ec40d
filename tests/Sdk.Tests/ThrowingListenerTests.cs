namespace Skyvolley.Sdk.Tests;

/// <summary>
/// A listener that throws on a public event of the SDK core: the start-up, the level, the consent and the new session
/// that raised it go on as they go without it, the listener after it still hears, and the throw is one fault of the log.
/// </summary>
public sealed class ThrowingListenerTests
{
    private const string Fault = "listener fault";

    private static readonly Dictionary<string, Action<HeronCore, Action>> Rows = new()
    {
        ["HeronCore.onOpen"] = (core, listener) => core.onOpen += (_, _) => listener(),
        ["HeronCore.onRemoteConfigLoaded"] = (core, listener) => core.onRemoteConfigLoaded += listener,
        ["Heron.OnLevelCompleted"] = (_, listener) => Heron.OnLevelCompleted += listener,
        ["Heron.OnApplicationFocusTrue"] = (_, listener) => Heron.OnApplicationFocusTrue += listener,
        ["HeronComplianceManager.OnCCPAStateChangeEvent"] = (_, listener) =>
            HeronComplianceManager.GetInstance(null).OnCCPAStateChangeEvent += _ => listener(),
        ["HeronComplianceManager.OnGDPRStateChangeEvent"] = (_, listener) =>
            HeronComplianceManager.GetInstance(null).OnGDPRStateChangeEvent += _ => listener(),
    };

    public static TheoryData<string> Events => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Events))]
    public void A_listener_that_throws_changes_nothing_and_silences_no_other(string name)
    {
        var calm = Play(Rows[name], throws: false);
        var troubled = Play(Rows[name], throws: true);

        Assert.Equal(calm.Outcome, troubled.Outcome);
        Assert.True(troubled.Thrown > 0, "The event was not raised.");
        Assert.Equal((calm.Heard, troubled.Thrown), (troubled.Heard, troubled.Faults));
    }

    /// <summary>Starts the SDK, completes a level, answers both consents, and comes back after a long absence.</summary>
    private static Played Play(Action<HeronCore, Action> listen, bool throws)
    {
        using var server = new SignedServer();
        server.Answer(Endpoints.Open, Reply.Json(new OpenResponse { user_id = "player-1", hash = "first" }));
        using var sdk = new SdkLaunch(server.Account);
        var (thrown, heard, faults) = (0, 0, 0);
        sdk.App.Faulted += exception => faults += exception.Message == Fault ? 1 : 0;
        sdk.Run(() =>
        {
            if (throws)
            {
                listen(sdk.Core, () =>
                {
                    thrown++;
                    throw new InvalidOperationException(Fault);
                });
            }

            listen(sdk.Core, () => heard++);
        });

        sdk.Run(sdk.Core.Init);
        Drive(sdk, 60);
        Calmly(() => sdk.Run(() =>
        {
            Heron.LevelStarted(1, "1");
            Heron.LevelCompleted(1, "1");
        }));
        Calmly(() => sdk.Run(() => HeronComplianceManager.GetInstance(null).SendCcpaStatus(false)));
        Calmly(() => sdk.Run(() => HeronComplianceManager.GetInstance(null).SendGdprAdConsentStatus(true)));
        Drive(sdk, 3);
        Calmly(() => sdk.SetFocus(false));
        Drive(sdk, 3);
        sdk.Host.Clock.Advance(TimeSpan.FromSeconds(301));
        Calmly(() => sdk.SetFocus(true));
        Calmly(() => sdk.Run(() => Heron.Event("back", 1)));
        Drive(sdk, 3);

        var outcome = (
            string.Join(' ', server.Accepted.Select(post => $"{post.Path}:{post.Type}").Order(StringComparer.Ordinal)),
            sdk.Run(() => (sdk.Core.sdkIsReady, MetaDataUtils.GetInstance().GetTotalSessionCount())));
        return new(outcome, thrown, heard, faults);
    }

    private static void Drive(SdkLaunch sdk, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Calmly(() => sdk.Step());
    }

    /// <summary>Does the deed through the fault of the listener, which is reported once the frame has gone on.</summary>
    private static void Calmly(Action deed)
    {
        try
        {
            deed();
        }
        catch (InvalidOperationException exception) when (exception.Message == Fault)
        {
            // Reported, as every listener's fault is.
        }
    }

    private sealed record Played((string, (bool, int)) Outcome, int Thrown, int Heard, int Faults);
}
