/*
 * Checks which attribution events the SDK sends, and when, for fixed milestones and for rules that
 * the server supplies. A recording adapter takes the place of the outside SDK and writes each call
 * into one list, which the tests compare with the expected tokens. Tests that look at restarts
 * launch the SDK again with the same list, so an event repeated after a restart shows up as an
 * extra entry.
 */
namespace Skyvolley.Sdk.Tests;

public sealed class AttributionTests : SdkTest
{
    private readonly List<string> calls = [];

    private static CorvaneEventUtils Milestones => CorvaneEventUtils.GetInstance();

    [Fact]
    public void Milestones_send_their_tokens()
    {
        // Each token spells out its own milestone, such as "Level 20", so the recorded calls can
        // be read directly.
        var tokens = Enum.GetValues<Milestone>()
            .SelectMany(kind => AdjustTokens.ValuesOf(kind).Select(value => (kind, value)))
            .ToDictionary(milestone => milestone, milestone => $"{milestone.kind} {milestone.value}");
        Create(
            new HeronAccount { BaseUrl = Server.Url, GameId = "", GameSecret = "", Tokens = new AdjustTokens(tokens) });
        Sdk.Core.AdjustHeronAdapter = OutsideSdk.Of<IAdjustHeronAdapter>(calls);

        // Ten views send nothing because a view is checked against the number counted before it.
        // The eleventh view, further down, finds 10 and sends that milestone.
        for (var view = 0; view < 10; view++)
            Milestones.SendInterstitialEvents();
        Heron.LevelStarted(19, "");
        LtvManager.GetInstance().UpdateRevenue(0.5f);
        Assert.Empty(calls);

        Milestones.SendInterstitialEvents();
        Heron.LevelStarted(20, "");
        LtvManager.GetInstance().UpdateRevenue(7f);
        // The argument is a total and not an addition: four calls with 130 pass 30, 60 and 120,
        // while a sum of 520 would have passed 210 too.
        for (var call = 0; call < 4; call++)
            Milestones.SendTimeSpendEvents(130);

        AssertSent(
            "InterstitialsWatched 10",
            "Level 20",
            "Revenue 5",
            "MinutesPlayed 30",
            "MinutesPlayed 60",
            "MinutesPlayed 120");
    }

    [Theory]
    [InlineData(Milestone.InterstitialsWatched, "10 25 50")]
    [InlineData(Milestone.RewardedWatched, "10 25 50")]
    [InlineData(Milestone.Level, "20 50 100 200 300 500 1000")]
    [InlineData(Milestone.MinutesPlayed, "30 60 120 210")]
    [InlineData(Milestone.Revenue, "1 2 5 10")]
    public void Each_kind_of_milestone_is_passed_at_its_own_values(Milestone kind, string passed)
    {
        // Gives a token to each value from 0 to 1000, so a milestone passed at a wrong value is
        // recorded too and fails the comparison.
        var tokens = Enumerable.Range(0, 1001).ToDictionary(value => (kind, value), value => $"{kind} {value}");
        Create(
            new HeronAccount { BaseUrl = Server.Url, GameId = "", GameSecret = "", Tokens = new AdjustTokens(tokens) });
        Sdk.Core.AdjustHeronAdapter = OutsideSdk.Of<IAdjustHeronAdapter>(calls);
        Action<int> reach = kind switch
        {
            Milestone.InterstitialsWatched => _ => Milestones.SendInterstitialEvents(),
            Milestone.RewardedWatched => _ => Milestones.SendRewardedEvents(),
            Milestone.Level => level => Heron.LevelStarted(level, ""),
            Milestone.MinutesPlayed => minutes => Milestones.SendTimeSpendEvents(minutes),
            _ => dollars => LtvManager.GetInstance().UpdateRevenue(dollars),
        };

        // Step n is the n-th view counted before it, the n-th level or minute, or an impression of n dollars.
        // An impression sends the highest milestone it passes, so only where the token changes is listed.
        var (reached, last) = (new List<string>(), "");
        for (var step = 0; step <= 1000; step++)
        {
            var before = calls.Count;
            reach(step);
            // Looks only at calls made in this step and leaves out repeats of the last token.
            // Revenue of 3 and 4 dollars sends "Revenue 2" again, so nothing is added until 5. A
            // token that differs from its step is listed with both, which makes a failure
            // readable.
            foreach (var call in calls[before..].Where(call => call != last))
                reached.Add(call == $"TrackAdjustEvent({kind} {step})" ? $"{step}" : $"{step}:{call}");
            last = calls.LastOrDefault("");
        }

        Assert.Equal(passed, string.Join(' ', reached));
    }

    [Fact]
    public void A_milestone_is_passed_at_its_very_value_and_play_time_is_counted_on_losing_focus()
    {
        var tokens = new Dictionary<(Milestone, int), string>
        {
            [(Milestone.Revenue, 1)] = "Revenue 1",
            [(Milestone.MinutesPlayed, 30)] = "MinutesPlayed 30",
        };
        Create(new HeronAccount
        {
            BaseUrl = Server.Url,
            GameId = Server.Account.GameId,
            GameSecret = Server.Account.GameSecret,
            Tokens = new(tokens),
        });
        Sdk.Core.AdjustHeronAdapter = OutsideSdk.Of<IAdjustHeronAdapter>(calls);
        Sdk.Start().Deliver();

        // Exactly 1 dollar, where a strict comparison would send nothing.
        LtvManager.GetInstance().UpdateRevenue(1f);
        Host.Clock.Advance(TimeSpan.FromMinutes(30));
        LeaveFor(TimeSpan.Zero);

        AssertSent("Revenue 1", "MinutesPlayed 30");
    }

    [Fact]
    public void What_a_loss_of_focus_sends_is_sent_once_though_the_game_is_killed_as_it_returns()
    {
        Server.Answer(Endpoints.EventRules, Reply.Json(new
        {
            events = new Events[] { new() { token = "half an hour", condition = "timespend >= 30", unique = true } },
        }));
        var account = new HeronAccount
        {
            BaseUrl = Server.Url,
            GameId = Server.Account.GameId,
            GameSecret = Server.Account.GameSecret,
            Tokens = new(new Dictionary<(Milestone, int), string> { [(Milestone.MinutesPlayed, 30)] = "MinutesPlayed 30" }),
        };
        // The second launch plays another 31 minutes under the same account and rule, and must add
        // nothing to the list.
        for (var launch = 0; launch < 2; launch++)
        {
            Create(account).Core.AdjustHeronAdapter = OutsideSdk.Of<IAdjustHeronAdapter>(calls);
            Sdk.Start().Deliver();
            Host.Clock.Advance(TimeSpan.FromMinutes(31));

            // Out of focus the process may end at any moment, here before another frame.
            Sdk.SetFocus(false);
            // No frame runs between the loss of focus and this, so the record of what was sent
            // must have been saved by then, or the second launch would send it again.
            Kill();
        }

        AssertSent("MinutesPlayed 30", "half an hour");
    }

    [Fact]
    public void A_unique_rule_fires_once_per_install_and_a_new_session_once_per_launch()
    {
        Server.Answer(Endpoints.EventRules, Reply.Json(new
        {
            events = new Events[]
            {
                new() { token = "once", condition = "ltv > 0.5", unique = true },
                new() { token = "always", condition = "totalRewardedCount >= 1" },
                new() { token = "launch", condition = "newSession" },
                new() { token = "TEMP_PLAYRIG_1", condition = "true" },
            },
        }));
        var attribution = OutsideSdk.Of<IAdjustHeronAdapter>(calls);
        Launch(attribution);

        LtvManager.GetInstance().UpdateRevenue(0.75f);
        Milestones.SendRewardedEvents();
        // The revenue of 0.75 meets "once" and "launch"; the rewarded view then meets "always" and
        // must not repeat the other two. The token "TEMP_PLAYRIG_1" is not expected although its
        // condition is "true".
        AssertSent("once", "launch", "always");

        Launch(attribution);
        // Drops what was recorded up to here, so the next check sees one evaluation of the rules
        // alone. There "always" holds at once because the rewarded count outlived the launch,
        // while "once" stays silent although the revenue is still 0.75.
        calls.Clear();
        Milestones.CheckDynamicEvents();
        AssertSent("always", "launch");
        Assert.Equal(0.75f, LtvManager.GetInstance().LifeTimeRevenue);
    }

    /// <summary>
    /// Compares the whole list in order, so an extra, missing or swapped call fails. The list is
    /// not emptied here, and a second check in one test has to clear it first.
    /// </summary>
    private void AssertSent(params string[] tokens) =>
        Assert.Equal(tokens.Select(token => $"TrackAdjustEvent({token})"), calls);
}
