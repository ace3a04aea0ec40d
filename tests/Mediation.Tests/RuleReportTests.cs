/*
 * Sets the remote rules, moves levels and time step by step, and asks the manager whether an
 * advert may be shown. Each answer is checked twice: as the returned value and as the figures in
 * the event that the check reports. The events are compared as a whole list in order, so an extra
 * or missing check fails as well. Settings are written before the adverts start.
 */
namespace Skyvolley.Mediation.Tests;

public sealed class RuleReportTests
{
    [Fact]
    public void The_interstitial_rules_read_their_own_settings_and_each_check_reports_its_figures()
    {
        using var ads = new AdsLaunch();
        ads.Remote["ad_free_days"] = "0";
        ads.Remote["playrig_ads_interstitial_display_interval"] = "30";
        ads.Remote["playrig_ads_interstitial_first_level_to_display"] = "5";
        ads.Remote["playrig_ads_interstitial_level_frequency"] = "3";
        ads.Start();

        // Level 5 is refused with a first level of 5, so the player has to be past that level.
        Heron.LevelStarted(5, "level");
        var answers = new List<AdShowResult> { ads.Manager.ShouldShowInterstitial() };
        Heron.LevelStarted(6, "level");
        // Shown at level 6, this advert is the base for the later time and level counts. It adds
        // no rule check event, since four are expected for the four direct questions.
        ads.Show(AdsLaunch.Interstitial);
        ads.Close();
        ads.Game.Advance(20);
        answers.Add(ads.Manager.ShouldShowInterstitial());
        // 20 + 10 s completes the interval of 30, so the timer no longer refuses. Level 8 is then
        // 8 - 6 = 2 levels on, short of 3, and level 9 is exactly 3 and allowed.
        ads.Game.Advance(10);
        Heron.LevelStarted(8, "level");
        answers.Add(ads.Manager.ShouldShowInterstitial());
        Heron.LevelStarted(9, "level");
        answers.Add(ads.Manager.ShouldShowInterstitial());

        Assert.Equal(
            [
                AdShowResult.LevelNotReached, AdShowResult.TimerCooldown, AdShowResult.LevelFrequency,
                AdShowResult.Allowed,
            ],
            answers);
        var checks = ads.Events("ads_interstitial_rule_check");
        // Figures that an event lacks are filtered out, so each line also proves which ones are
        // absent: the allowed check carries none of the five.
        Assert.Equal(
            [
                "LevelNotReached level_based 5 first_level_to_display=5",
                "TimerCooldown level_based 6 time_since_last_ad=20 display_interval=30",
                "LevelFrequency level_based 8 level_frequency=3 levels_since_last_ad=2",
                "Allowed level_based 9",
            ],
            checks.Select(check => string.Join(
                ' ',
                new[] { "result", "display_logic", "level" }.Select(key => $"{check.Parameter(key)}")
                    .Concat(
                        new[]
                            {
                                "first_level_to_display", "time_since_last_ad", "display_interval", "level_frequency",
                                "levels_since_last_ad",
                            }
                            .Where(key => check.Parameter(key) is not null)
                            .Select(key => $"{key}={check.Parameter(key)}")))));
        // Neighbouring checks may fall in the same whole second, so equal times are accepted.
        Assert.All(
            checks.Zip(checks.Skip(1)),
            pair => Assert.True((int)pair.First.Parameter("time_since_start")! <= (int)pair.Second.Parameter("time_since_start")!));
    }

    [Fact]
    public void The_banner_delay_is_read_by_its_name_and_each_check_reports_its_answer()
    {
        using var ads = new AdsLaunch();
        (ads.Remote["ad_free_days"], ads.Remote["playrig_banner_enabled"]) = ("0", "true");
        ads.Remote["playrig_ads_first_banner_delay"] = "30";
        // The time spent is set to 0 between the core's start and init, so the delay is counted
        // from a known point.
        ads.StartCore().Game.Core.timeSpend = 0;
        ads.Manager.init(false);

        // At 30.9 s the banner is still locked although 0 s are reported as remaining, and at 31.1
        // s it is allowed. A delay of 30 thus lasts until second 31 is reached.
        ads.Game.Advance(30.9);
        var answers = new List<AdShowResult> { ads.Manager.ShouldShowBanner() };
        ads.Game.Advance(0.2);
        answers.Add(ads.Manager.ShouldShowBanner());

        Assert.Equal([AdShowResult.BannerDelayLock, AdShowResult.Allowed], answers);
        Assert.Equal(
            ["BannerDelayLock 0", "Allowed "],
            ads.Events("ads_banner_rule_check")
                .Select(check => $"{check.Parameter("result")} {check.Parameter("banner_delay_remaining")}"));
    }
}
