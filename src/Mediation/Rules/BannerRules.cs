/*
 * Answers whether a banner may appear and sends each answer as an event with the figures behind
 * it. InitBannerRules has to come first, as it reads the remote settings and starts the delay;
 * until then the answer is BannerDisabled.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>When the banner would be in order.</summary>
internal sealed class BannerRules(AdContext context)
{
    private readonly DelayLock firstBannerDelay = new();
    private bool bannerRulesInitialized;
    private bool isBannerEnabled;

    public void InitBannerRules()
    {
        if (bannerRulesInitialized)
            return;

        bannerRulesInitialized = true;
        HeronLog.Log("BANNER-RULES", "Initializing Banner Rules");
        var remote = RemoteConfig.GetInstance();
        isBannerEnabled = remote.GetBool("playrig_banner_enabled", false);
        // The delay is measured against the time already played: with 1200 set and 500 seconds
        // played, 700 remain.
        firstBannerDelay.Start(remote.GetInt("playrig_ads_first_banner_delay", 1200));
    }

    public AdShowResult ShouldShowBanner()
    {
        // The first refusal that applies wins, so an ad-free day hides a delay that is still
        // running.
        var result = !isBannerEnabled ? AdShowResult.BannerDisabled
            : context.IsAdFreeDay ? AdShowResult.AdFreePeriod
            : firstBannerDelay.IsLocked ? AdShowResult.BannerDelayLock
            : AdShowResult.Allowed;

        var parameters = Params.New().Set("result", result.ToString());
        Core.Event("ads_banner_rule_check", result switch
        {
            AdShowResult.AdFreePeriod => parameters.WithAdFreePeriod(),
            AdShowResult.BannerDelayLock => parameters.Set("banner_delay_remaining", firstBannerDelay.RemainingSeconds),
            AdShowResult.BannerDisabled => parameters.Set("playrig_banner_enabled", 0),
            _ => parameters,
        });
        return result;
    }
}
