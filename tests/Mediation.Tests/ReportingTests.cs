/*
 * Plays adverts through a headless launch and checks what leaves the game because of them: ad
 * events, placement records, attribution calls, log lines and revenue totals. A test sets the
 * script and the remote settings that start-up needs, calls Start, then Show and Close, and at the
 * end reads back what was sent. Revenue, fill, display and delay are scripted per launch, so a
 * changed script affects what happens after the change. Tests about stored revenue quit one launch
 * and hand its host to a second one. AdvertId and Crockford serve the tests that follow one advert
 * through its several reports.
 */
using static Skyvolley.Mediation.Tests.AdsLaunch;

namespace Skyvolley.Mediation.Tests;

public sealed class ReportingTests
{
    /// <summary>
    /// The steps are suffixes to the prefix, so "ShownEvent" stands for OnInterstitialShownEvent.
    /// Requested comes before the closing event because closing asks for the refill first, and the
    /// refill's loaded event ends the list.
    /// </summary>
    [Theory]
    [InlineData(Interstitial, "OnInterstitial", "ShownEvent ClickedEvent Requested DismissedEvent LoadedEvent")]
    [InlineData(
        Rewarded,
        "OnRewarded",
        "VideoShownEvent VideoClickedEvent VideoReceivedRewardEvent Requested VideoClosedEvent VideoLoadedEvent")]
    public void Every_step_of_a_showing_is_reported_in_order(string format, string prefix, string steps)
    {
        using var ads = new AdsLaunch().Start();
        // The loads of start-up have already sent events, so they are counted here and skipped
        // below.
        var before = ads.AdEvents().Count;

        ads.Show(format);
        ads.Game.Tap("Exhibit");
        ads.Close(afterWatching: true);

        Assert.Equal(
            steps.Split(' ').Select(step => prefix + step),
            ads.AdEvents().Skip(before).Select(sent => sent.Name));
        // One showing must raise the counter of its own format to 1 and leave the other at 0,
        // which would catch a swapped pair.
        var counters = MetaDataUtils.GetInstance();
        Assert.Equal(
            format == Rewarded ? (0, 1) : (1, 0),
            (counters.GetTotalInterstitialCount(), counters.GetTotalRewardedCount()));
    }

    [Fact]
    public void A_record_has_all_its_keys_in_order_and_either_the_ecpm_or_the_revenue()
    {
        using var ads = new AdsLaunch();
        // The amount is for one impression, while eCPM is for a thousand: 0.0125 * 1000 = 12.5.
        // The shown event carries the eCPM with a null revenue, and the closed record the other
        // way round.
        ads.Script.Revenue = _ => 0.0125;
        ads.Start().Show(Rewarded);
        ads.Close();

        var shown = ads.AdEvents().Single(sent => sent.Name == "OnRewardedVideoShownEvent").Json;
        var closed = ads.Records("OnRewardedVideoClosedEvent").Single();

        // The raw text is compared, not parsed JSON, so a moved, renamed or dropped key fails the
        // test. The creative id is taken from the closed record, which also requires both reports
        // to name the same creative.
        Assert.Equal(
            """{"revenue":null,"eCPM":12.5,"adUnitName":null,"consecutiveFailCycles":null,"maxConsecutiveFailCycles":"""
            + """null,"networkName":"House","adUnitId":"r","placement":"","networkPlacement":"house","creativeId":"""
            + $"\"{closed["creativeId"]}\","
            + """ "adFormat":"Rewarded Video","cycleId":0,"isReadyToShow":false,"errorMessage":null,""".TrimStart()
            + "\"adLoadFailInfo\":null}",
            shown);
        Assert.Equal((0.0125, null), ((double?)closed["revenue"], (double?)closed["eCPM"]));
    }

    [Fact]
    public void Every_failure_but_an_interstitials_load_is_encoded_twice()
    {
        using var ads = new AdsLaunch().Start();
        IronSourceError? error = null;
        CVAdvertisementManager.OnRedirevEroInterstitialFailedEvent += failure => error = failure;
        // This is set after Start, when both formats have loaded. Each Show therefore fails to
        // display first, and the refill that follows finds no fill, which gives two failures per
        // format.
        ads.Script.HasFill = ads.Script.CanDisplay = _ => false;

        ads.Show(Interstitial);
        ads.Show(Rewarded);
        ads.Manager.loadBanner(true);
        ads.Game.Advance(0.2);

        // The first character tells the encodings apart: '{' opens a plain JSON object, while '"'
        // opens a JSON string that holds the object as escaped text. Receivers depend on this
        // difference, so the interstitial's load failure must keep its single encoding.
        Assert.Equal(
            [
                ("OnInterstitialFailedToShowEvent", '"'), ("OnInterstitialFailedEvent", '{'),
                ("OnRewardedVideoFailedToPlayEvent", '"'), ("OnRewardedVideoFailedEvent", '"'),
                ("OnAdFailedEvent", '"'),
            ],
            ads.AdEvents().Where(sent => sent.Name.Contains("Failed")).Select(sent => (sent.Name, sent.Json[0])));
        Assert.Equal("1 : No advert is available", error?.ToString());
    }

    /// <summary>
    /// The last column is the result code at the end: 0 for an advert that was closed and 2 for one
    /// that failed to display. The beginning carries -1 in all three rows, as no result is known
    /// yet.
    /// </summary>
    [Theory]
    [InlineData(Interstitial, true, "interstitial_ad_show_called", "interstitial_ad_closed", 0)]
    [InlineData(Interstitial, false, "interstitial_ad_show_called", "interstitial_ad_show_failed", 2)]
    [InlineData(Rewarded, true, "rewarded_ad_tapped", "rewarded_ad_skipped", 0)]
    public void An_adverts_end_is_reported_with_its_own_id_and_not_the_refills(
        string format, bool displays, string beginning, string end, int result)
    {
        using var ads = new AdsLaunch().Start();
        ads.Script.CanDisplay = _ => displays;

        // Two rounds are needed because the refill is requested while the first advert is ending.
        // If the ending took its id from the refill, the two lists of ids would differ.
        for (var i = 0; i < 2; i++)
        {
            ads.Show(format);
            if (displays)
                ads.Close();
        }

        var (begun, ended) = (ads.Events($"ad_placement_{beginning}"), ads.Events($"ad_placement_{end}"));
        Assert.Equal(begun.Select(AdvertId), ended.Select(AdvertId));
        // The id has 26 characters of an alphabet without I, L, O and U.
        Assert.Matches("^[0-9A-HJKMNP-TV-Z]{26}$", AdvertId(ended[0]));
        // The value has four fields between bars: the network is the second, the third may be
        // empty, and the last is the advert's id.
        Assert.Matches(@"^[^|]+\|House\|[^|]*\|[^|]+$", (string?)ended[0].Parameter("mediation_info"));
        // Ids start with their time, so plain ordinal order is also the order of request.
        Assert.True(string.CompareOrdinal(AdvertId(ended[0]), AdvertId(ended[1])) < 0);
        Assert.Equal((-1, result), ((int)begun[0].Parameter("result")!, (int)ended[0].Parameter("result")!));
        Assert.Equal(format == Rewarded ? "shop" : "level_fail", (string?)ended[0].Parameter("ad_placement_source"));
    }

    [Fact]
    public void An_adverts_id_carries_the_time_at_which_the_advert_was_requested()
    {
        using var ads = new AdsLaunch().Start();
        ads.Show(Rewarded);

        // Closing asks for the next advert, whose load is answered an hour later and shown an hour after that.
        ads.Script.Delay = TimeSpan.FromHours(1);
        ads.Close();
        // The refill was requested during Close, so this moment is the latest that its id may
        // carry.
        var requestedBy = ads.Game.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Moving the host's clock does not run a frame; the short Advance after it lets the game
        // receive the load that is now due.
        ads.Game.Host.Clock.Advance(TimeSpan.FromHours(1));
        ads.Game.Advance(0.2);
        ads.Script.Delay = TimeSpan.Zero;
        ads.Game.Host.Clock.Advance(TimeSpan.FromHours(1));
        ads.Show(Rewarded);
        ads.Close();

        var tapped = ads.Events("ad_placement_rewarded_ad_tapped");
        Assert.Equal(2, tapped.Count);
        // The first ten characters are the time in milliseconds, most significant digit first,
        // with five bits to a digit. Folding "10" gives 1 * 32 + 0 = 32.
        var milliseconds =
            AdvertId(tapped[1])[..10].Aggregate(0L, (time, digit) => time * 32 + Crockford.IndexOf(digit));
        // Ten seconds leave room for the closing itself. An id stamped when the load was answered
        // would lie 3,600,000 ms too high, and one stamped at the showing twice that.
        Assert.InRange(milliseconds, requestedBy - 10_000, requestedBy);
    }

    [Fact]
    public void A_placement_records_steps_are_logged_under_its_tag_from_its_request_on()
    {
        using var ads = new AdsLaunch();
        // The setting has to be in place before Start, since the first expected line, RefreshAd,
        // is logged when the first video is requested.
        ads.Remote["heron_logs_enabled"] = "true";
        ads.Start().Show(Rewarded);
        ads.Close();

        var id = AdvertId(ads.Events("ad_placement_rewarded_ad_tapped").Single());
        // The tag is cut off the front and the text from ", _eventType" on is dropped. The id in
        // the log line must equal the one in the tapped event, so that the two can be matched.
        Assert.Equal(
            ["RefreshAd", $"ShowTapped _category: gotcha, _source: shop, _item: hat, adUuid: {id}"],
            ads.Game.Host.Console.Select(line => line.Text)
                .Where(text => text.StartsWith("<CorvaneRewardedAd> ", StringComparison.Ordinal))
                .Take(2)
                .Select(text => text["<CorvaneRewardedAd> ".Length..].Split(", _eventType")[0]));
    }

    [Fact]
    public void A_paid_impression_reaches_every_sink_in_order_under_its_adverts_id()
    {
        using var ads = new AdsLaunch();
        ads.Script.Revenue = _ => 0.25;
        ads.Start().Show(Rewarded);
        // Clearing once the video is up leaves the calls made from then on, so the order below
        // starts with the paid impression.
        ads.Outbox.Calls.Clear();
        ads.Close();

        var id = AdvertId(ads.Events("ad_placement_rewarded_ad_tapped").Single());
        var paid = ads.Calls("Attribution", "TrackAdRevenue").Single();
        // The extras are the last argument, which is why the comparison of the plain arguments
        // skips it. The creative id is compared with itself, as its value is not fixed, but its
        // place among the extras is still checked.
        var extras = (IReadOnlyDictionary<string, string>)paid[^1]!;
        Assert.Equal(["mediation", 0.25, "USD", "House", "r", "", "REWARDED", "r"], paid.SkipLast(1));
        Assert.Equal(["Rewarded Video", "house", extras["creative_id"], id, "gotcha", "shop", "hat"], extras.Values);
        // LogMessage calls are left out because they may fall between the sinks; the other five
        // must come in this order.
        Assert.Equal(
            ["TrackAdRevenue mediation", "LogEvent ad_impression", "LogEvent custom_ad_impression",
                "LogAppEvent AdImpression", "LogAdImpressionEvent r"],
            ads.Outbox.Calls.Where(call => call.Operation != "LogMessage").Take(5)
                .Select(call => $"{call.Operation} {call.Arguments[0]}"));
        Assert.Equal(
            ["r", id, QPAdFormat.Rewarded, "House", "house", 0.25, "exact"],
            ads.Outbox.CallsOf("LogAdImpressionEvent").Single());
        Assert.Equal(0.25f, LtvManager.GetInstance().LifeTimeRevenue);
    }

    [Fact]
    public void Without_attribution_no_revenue_is_counted()
    {
        using var ads = new AdsLaunch().StartCore();
        // The adapter is removed before init, so the manager starts without attribution. The
        // interstitial is shown as usual, but its 0.25 must reach neither the lifetime total nor
        // the impression log.
        ads.Game.Core.AdjustHeronAdapter = null;
        ads.Script.Revenue = _ => 0.25;
        ads.Manager.init(false);
        ads.Game.Advance(2.5);

        ads.Show(Interstitial);
        ads.Close();

        Assert.Equal(0f, LtvManager.GetInstance().LifeTimeRevenue);
        Assert.Empty(ads.Outbox.CallsOf("LogAdImpressionEvent"));
    }

    /// <summary>
    /// On the first day 999.5 + 0.5 gives the purchase of 1000, and 99 is left over. The second
    /// launch adds 1 three days later, which makes the purchase of 100, so both the remainder and
    /// the right to forward must outlive the launch. At 24 hours the first day is over and nothing
    /// is forwarded in either launch.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1000f, 100f })]
    [InlineData(24, new float[0])]
    public void Revenue_is_forwarded_only_for_players_who_reach_the_threshold_on_their_first_day(
        int hoursSinceInstall, float[] purchases)
    {
        using var first = new AdsLaunch().Start();
        first.Game.Host.Clock.Advance(TimeSpan.FromHours(hoursSinceInstall));
        Earn(999.5f, 0.5f, 99f);
        var forwarded = first.Events("fb_revenue_forwarding");
        first.Game.Quit();

        using var later = new AdsLaunch(host: first.Game.LeaveHost());
        later.Game.Host.Clock.Advance(TimeSpan.FromDays(3));
        later.Start();
        Earn(1f);

        Assert.Equal(
            purchases,
            first.Outbox.CallsOf("LogPurchase").Concat(later.Outbox.CallsOf("LogPurchase"))
                .Select(call => (float)call[0]!));
        Assert.Equal(
            purchases,
            forwarded.Concat(later.Events("fb_revenue_forwarding"))
                .Select(sent => (float)sent.Parameter("threshold")!));

        static void Earn(params float[] revenues) =>
            Array.ForEach(revenues, RevenueForwardingUtils.GetInstance(0, 0).UpdateRevenue);
    }

    /// <summary>On the install's first day, a revenue that no sum can take, between two that the sums can.</summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(1e39)]
    [InlineData(double.MaxValue)]
    [InlineData(-0.5)]
    public void A_revenue_that_is_not_a_finite_amount_of_zero_or_more_is_left_out_of_every_sum(double paid)
    {
        // The unusable amount sits between two good ones, so a sum that it spoiled could not
        // recover. 1e39 and double.MaxValue are finite as doubles but exceed the range of float,
        // in which the totals are kept.
        var revenues = new Queue<double>([0.25, paid, 1500]);
        using var first = new AdsLaunch();
        // Amounts go to the rewarded unit alone, and an empty queue pays 0, so a refill beyond the
        // third video cannot fail on Dequeue.
        first.Script.Revenue = unit => unit == "r" && revenues.Count > 0 ? revenues.Dequeue() : 0;
        first.Start();
        for (var shown = 0; shown < 3; shown++)
        {
            first.Show(Rewarded);
            first.Close();
            first.Game.Advance(1);
        }

        // The stores leave it out too when they are handed it themselves.
        first.Game.Run(() =>
        {
            // The cast turns 1e39 and double.MaxValue into infinity, while -0.5 and NaN pass
            // through unchanged, so the stores must do their own checking.
            RevenueForwardingUtils.GetInstance(0, 0).UpdateRevenue((float)paid);
            LtvManager.GetInstance().UpdateRevenue((float)paid);
            LtvManager.GetInstance().UpdateIapRevenue((float)paid);
        });

        var forwarded = first.Events("fb_revenue_forwarding").Single();
        first.Game.Quit();
        using var later = new AdsLaunch(host: first.Game.LeaveHost());

        // The totals are read in a second launch on the same host, so what was saved is checked
        // and not just what was in memory: 0.25 + 1500 = 1500.25.
        Assert.Equal(
            (1500.25f, 1500.25f, 0f),
            later.Game.Run(() => LtvManager.GetInstance() is var stored
                ? (stored.LifeTimeRevenue, Settings.GetFloat("ltv_storage_key"), stored.IapLifetimeRevenue)
                : default));
        Assert.Equal([1500.25f], first.Outbox.CallsOf("LogPurchase").Select(call => (float)call[0]!));
        Assert.Equal(1500.25, (double)forwarded.Parameter("lifetime_revenue")!, 3);
        Assert.Equal([0.25, 1500.0], first.Calls("Attribution", "TrackAdRevenue").Select(call => (double)call[1]!));
        Assert.Contains(
            first.Game.Host.Console,
            line => line.Level == LogLevel.Warning && line.Text.Contains("impression paid", StringComparison.Ordinal));
    }

    /// <summary>
    /// A character's position is its value, from 0 for '0' through 10 for 'A' to 31 for 'Z'.
    /// Reordering the string would break the decoding of times.
    /// </summary>
    private const string Crockford = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>
    /// Takes the last field of mediation_info. The event must have that parameter; a missing one
    /// throws here.
    /// </summary>
    private static string AdvertId(Post placementEvent) =>
        ((string)placementEvent.Parameter("mediation_info")!).Split('|')[^1];
}
