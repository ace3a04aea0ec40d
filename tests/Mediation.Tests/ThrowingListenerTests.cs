using Skyvolley.Game.Services;

namespace Skyvolley.Mediation.Tests;

/// <summary>
/// A listener that throws on a class-wide event of the advert manager, or a callback handed to the manager or the
/// facade that throws: the video still pays, what the manager does after it is still done, the listener after it still
/// hears, and the throw is one fault of the log.
/// </summary>
public sealed class ThrowingListenerTests
{
    private const string Fault = "listener fault";

    private static readonly Dictionary<string, Action<Callbacks, Action>> Rows = new()
    {
        ["AdsAPI.ShowRewarded's answer"] = (callbacks, listener) => callbacks.Answer += _ => listener(),
        ["CVAdvertisementManager.rewardedAdResultCallback"] = (_, listener) =>
            CVAdvertisementManager.Instance.rewardedAdResultCallback += _ => listener(),
        ["OnRedirevEroSdkInitializedEvent"] = (_, listener) => CVAdvertisementManager.OnRedirevEroSdkInitializedEvent += listener,
        ["OnFirebaseInitialized"] = (_, listener) => CVAdvertisementManager.OnFirebaseInitialized += listener,
        ["OnRedirevEroRewardedVideoLoadedEvent"] = (_, listener) =>
            CVAdvertisementManager.OnRedirevEroRewardedVideoLoadedEvent += _ => listener(),
        ["OnRedirevEroRewardedVideoShownEvent"] = (_, listener) =>
            CVAdvertisementManager.OnRedirevEroRewardedVideoShownEvent += listener,
        ["OnRedirevEroRewardedVideoReceivedRewardEvent"] = (_, listener) =>
            CVAdvertisementManager.OnRedirevEroRewardedVideoReceivedRewardEvent += _ => listener(),
        ["OnRedirevEroRewardedVideoClosedEvent"] = (_, listener) =>
            CVAdvertisementManager.OnRedirevEroRewardedVideoClosedEvent += listener,
    };

    public static TheoryData<string> Events => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Events))]
    public void A_listener_that_throws_changes_nothing_and_silences_no_other(string name)
    {
        var calm = Watch(Rows[name], throws: false);
        var troubled = Watch(Rows[name], throws: true);

        Assert.Equal(calm.Outcome, troubled.Outcome);
        Assert.True(troubled.Thrown > 0, "The event was not raised.");
        Assert.Equal((calm.Heard, troubled.Thrown), (troubled.Heard, troubled.Faults));
    }

    [Fact]
    public void An_answer_that_throws_when_no_video_is_ready_is_reported_and_the_next_answer_still_heard()
    {
        using var ads = new AdsLaunch();
        ads.StartCore();
        var (heard, faults) = (0, 0);
        ads.Game.App.Faulted += exception => faults += exception.Message == Fault ? 1 : 0;
        Action<bool> answer = _ => throw new InvalidOperationException(Fault);
        answer += _ => heard++;

        // Before the facade has started no video is ready, so the answer comes before the call returns.
        Drive(ads, 0, () => ads.Game.Run(() => AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, answer)));

        Assert.Equal((1, 1), (heard, faults));
    }

    [Fact]
    public void An_action_for_the_frame_loop_that_throws_holds_up_none_queued_after_it()
    {
        using var ads = new AdsLaunch().Start();
        var (ran, faults) = (0, 0);
        ads.Game.App.Faulted += exception => faults += exception.Message == Fault ? 1 : 0;
        ads.Game.Run(() =>
        {
            CVAdvertisementManager.ExecuteOnMainThread(() => throw new InvalidOperationException(Fault));
            CVAdvertisementManager.ExecuteOnMainThread(() => ran++);
        });

        Drive(ads, 0, () => ads.Game.Step());

        Assert.Equal((1, 1), (ran, faults));
    }

    /// <summary>Starts the adverts, watches one rewarded video to its end, and waits past the sound's reset.</summary>
    private static Watched Watch(Action<Callbacks, Action> listen, bool throws)
    {
        var host = new HeadlessHost();
        using var ads = new AdsLaunch(host: host);
        ads.Remote["ad_free_days"] = "0";
        ads.Remote["sound_fix_enabled"] = "true";
        var (thrown, heard, faults) = (0, 0, 0);
        var callbacks = new Callbacks();
        ads.Game.App.Faulted += exception => faults += exception.Message == Fault ? 1 : 0;
        ads.StartCore();
        ads.Game.Run(() =>
        {
            if (throws)
            {
                listen(callbacks, () =>
                {
                    thrown++;
                    throw new InvalidOperationException(Fault);
                });
            }

            listen(callbacks, () => heard++);
        });
        ads.Game.Run(AdsAPI.Init);
        Drive(ads, 2.5);
        List<bool> answers = [];
        ads.Game.Run(() => AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, callbacks.Answer + answers.Add));
        Drive(ads, 3.6);
        var resets = host.AudioResets;
        Drive(ads, 0, () => ads.Game.Tap("CloseAdvert"));
        Drive(ads, 5);

        var outcome = (
            string.Join(' ', answers),
            host.AudioResets > resets,
            string.Join(' ', ads.AdEvents().Select(sent => sent.Name)),
            string.Join(' ', ads.Server.RecordsAt(Endpoints.Event).Select(sent => sent.Type)));
        return new(outcome, thrown, heard, faults);
    }

    /// <summary>Does the deed and steps that long, frame by frame, through the faults of the listener.</summary>
    private static void Drive(AdsLaunch ads, double seconds, Action? deed = null)
    {
        foreach (var step in new[] { deed ?? (() => { }) }.Concat(
                     Enumerable.Repeat(() => ads.Game.Step(), (int)Math.Ceiling(seconds * ads.Game.FramesPerSecond))))
        {
            try
            {
                step();
            }
            catch (InvalidOperationException exception) when (exception.Message == Fault)
            {
                // Reported, as every listener's fault is; the frame has gone on.
            }
        }
    }

    /// <summary>The callbacks that the game hands over with its requests, rather than adds to an event.</summary>
    private sealed class Callbacks
    {
        public Action<bool>? Answer;
    }

    private sealed record Watched((string, bool, string, string) Outcome, int Thrown, int Heard, int Faults);
}
