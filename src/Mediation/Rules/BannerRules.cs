using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>When the banner would be in order.</summary>
internal sealed class BannerRules(AdContext context)
{
    private readonly DelayLock firstDelay = new();
    private bool isInitialized;
    private bool isEnabled;

    public void InitBannerRules()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        HeronLog.Log("BANNER-RULES", "Initializing Banner Rules");
        var remote = RemoteConfig.GetInstance();
        isEnabled = remote.GetBool("playrig_banner_enabled", false);
        firstDelay.Start(remote.GetInt("playrig_ads_first_banner_delay", 1200));
    }

    public AdShowResult ShouldShowBanner()
    {
        var result = !isEnabled ? AdShowResult.BannerDisabled
            : context.IsAdFreeDay ? AdShowResult.AdFreePeriod
            : firstDelay.IsLocked ? AdShowResult.BannerDelayLock
            : AdShowResult.Allowed;

        var parameters = Params.New().Set("result", result.ToString());
        Core.Event("ads_banner_rule_check", result switch
        {
            AdShowResult.AdFreePeriod => parameters.WithAdFreePeriod(),
            AdShowResult.BannerDelayLock => parameters.Set("banner_delay_remaining", firstDelay.RemainingSeconds),
            AdShowResult.BannerDisabled => parameters.Set("playrig_banner_enabled", 0),
            _ => parameters,
        });
        return result;
    }
}
