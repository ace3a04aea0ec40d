/*
 * Checks the rules that decide whether an interstitial, a banner or a rate-us prompt may appear.
 * Tests set remote values before the start, then move the clock and the level through Heron and
 * ask the manager. For interstitials and rate-us prompts, the events that reach the server are
 * compared as well.
 */
namespace Skyvolley.Mediation.Tests;

public sealed class DisplayRuleTests
{
    [Theory]
    [InlineData(
        "playrig_interstitial_enabled", "false", 20, AdShowResult.InterstitialDisabled,
        "playrig_interstitial_enabled", 0)]
    [InlineData("ad_free_days", "2", 20, AdShowResult.AdFreePeriod, "ad_free_days", 2)]
    [InlineData(
        "playrig_ads_first_interstitial_delay", "30", 20, AdShowResult.FirstDelayLock, "first_delay_remaining", 28)]
    [InlineData("playrig_ads_display_logic", "incremental", 20, AdShowResult.TimerCooldown, "time_since_last_ad", -1)]
    [InlineData("unrelated", "", 15, AdShowResult.LevelNotReached, "first_level_to_display", 15)]
    [InlineData("unrelated", "", 16, AdShowResult.Allowed, "level", 16)]
    public void The_first_rule_that_objects_is_answered_and_reported(
        string key, string value, int level, AdShowResult expected, string reason, int amount)
    {
        using var ads = new AdsLaunch();
        // Opens the ad-free period by default so that later rules get their turn; the row's own
        // key is written afterwards and may override it. "unrelated" leaves the other rules at
        // their defaults.
        ads.Remote["ad_free_days"] = "0";
        ads.Remote[key] = value;
        ads.Start();
        Heron.LevelStarted(level, "level");

        Assert.Equal(expected, ads.Manager.ShouldShowInterstitial());
        var check = ads.Events("ads_interstitial_rule_check").Single();
        Assert.Equal(expected.ToString(), (string?)check.Parameter("result"));
        // The 30-second delay less the 2.5 seconds played by Start leaves 27.5, reported as 28.
        // Before any advert has been shown, the time since the last one is -1. Level 15 is itself
        // still refused, and 16 is the first allowed.
        Assert.Equal(amount, (int?)check.Parameter(reason));
    }

    [Fact]
    public void An_interstitial_holds_the_next_back_for_a_minute_and_two_levels()
    {
        using var ads = new AdsLaunch();
        ads.Remote["ad_free_days"] = "0";
        ads.Start();
        Heron.LevelStarted(20, "level");
        ads.Show(AdsLaunch.Interstitial);
        ads.Close();

        ads.Game.Advance(58);
        Assert.Equal(AdShowResult.TimerCooldown, ads.Manager.ShouldShowInterstitial());
        // Brings the wait just past 60 seconds, so that the timer no longer objects and the level
        // rule answers instead: 21 is one level after the advert at 20, and 22 is two.
        ads.Game.Advance(2);
        Heron.LevelStarted(21, "level");
        Assert.Equal(AdShowResult.LevelFrequency, ads.Manager.ShouldShowInterstitial());
        Heron.LevelStarted(22, "level");
        Assert.Equal(AdShowResult.Allowed, ads.Manager.ShouldShowInterstitial());
    }

    [Fact]
    public void The_banners_delay_counts_earlier_play_and_opens_a_tick_late()
    {
        using var ads = new AdsLaunch();
        (ads.Remote["ad_free_days"], ads.Remote["playrig_banner_enabled"]) = ("0", "true");
        // Earlier play is put in between the start of the core and that of the manager, so init
        // already finds it.
        ads.StartCore().Game.Core.timeSpend = 1_199_500;
        ads.Manager.init(false);

        ads.Game.Advance(1.9);
        Assert.Equal(AdShowResult.BannerDelayLock, ads.Manager.ShouldShowBanner());
        ads.Game.Advance(0.2);
        Assert.Equal(AdShowResult.Allowed, ads.Manager.ShouldShowBanner());
    }

    [Theory]
    [InlineData(false, 11, "")]
    [InlineData(true, 10, "RateUsEvent_NotShowCalled")]
    [InlineData(true, 11, "RateUsEvent_ShowCalled")]
    public void A_completed_level_is_a_rate_us_event_only_in_a_game_that_switches_them_on(
        bool isEnabled, int level, string expected)
    {
        using var ads = new AdsLaunch();
        ads.Remote["playrig_rate_us_first_delay"] = "0";
        // With isEnabled false, |= keeps the switch as the manager set it, so the first row also
        // proves that it is off by default.
        ads.Start().Manager.RateUs.IsRateUsEnabled |= isEnabled;
        ads.Manager.RateUs.InitRateUs();

        Heron.LevelStarted(level, "level");
        Heron.LevelCompleted(level, "level");
        ads.Game.Deliver();

        var names = ads.Server.RecordsAt(Endpoints.Event).Select(sent => sent.Type!);
        // Concatenation also checks the count: two events would give a longer text than the one
        // expected.
        Assert.Equal(expected, string.Concat(names.Where(name => name.Contains("RateUs"))));
    }
}
