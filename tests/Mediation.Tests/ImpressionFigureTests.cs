/*
 * Compares the figures of one paid rewarded impression as they reach three outside SDK calls:
 * TrackAdRevenue, LogEvent and LogAppEvent. All are read from the outbox after the advert is
 * closed.
 */
namespace Skyvolley.Mediation.Tests;

public sealed class ImpressionFigureTests
{
    [Fact]
    public void A_paid_impression_hands_each_outside_sdk_its_figures_under_the_names_it_reads()
    {
        using var ads = new AdsLaunch();
        // Set before Start, because an advert takes its revenue when its load is answered.
        ads.Script.Revenue = _ => 0.25;
        ads.Start().Show(AdsLaunch.Rewarded);
        // Drops the calls made up to the display, so what is read below was sent from then on.
        ads.Outbox.Calls.Clear();
        ads.Close();

        var extras = (IReadOnlyDictionary<string, string>)ads.Outbox.CallsOf("TrackAdRevenue").Single()[^1]!;
        Assert.Equal(
            [
                "ad_format", "network_placement", "creative_id", "ad_uuid", "ad_placement_category",
                "ad_placement_source", "ad_placement_item",
            ],
            extras.Keys);
        // Both events must carry the same figures in the same order, as the pairs are joined in
        // the order they are listed.
        var impressions = ads.Outbox.CallsOf("LogEvent")
            .Where(call => call[0] is "ad_impression" or "custom_ad_impression")
            .Select(call => (call[0], string.Join(", ", (IReadOnlyDictionary<string, object?>)call[1]!)))
            .ToList();
        const string Figures =
            "[ad_platform, applovin_max], [ad_source, House], [ad_unit_name, r], [ad_format, Rewarded Video], "
            + "[value, 0.25], [currency, USD]";
        Assert.Equal([("ad_impression", Figures), ("custom_ad_impression", Figures)], impressions);
        var social = ads.Outbox.CallsOf("LogAppEvent").Single();
        Assert.Equal(
            ("AdImpression", 0.25f, "[fb_currency, USD]"),
            (social[0], social[1], string.Join(", ", (IReadOnlyDictionary<string, object?>)social[2]!)));
    }
}
