/*
 * Builds the three formats around one shared AdContext and takes them through start-up. Configure
 * hands out ids, post-bid chains and retry delays, RegisterCallbacks connects the formats and the
 * revenue reports to the SDK, and StartLoading registers the fullscreen units and starts a routine
 * that spaces out the first requests.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The three formats with their rules and revenue reports: what is done for all of them in turn.</summary>
internal sealed class AdFormats
{
    /// <summary>
    /// Waited twice: the interstitial is requested after about 1 second, the rewarded advert and
    /// banner after about 2, even if an earlier format is switched off.
    /// </summary>
    private const float SecondsBetweenFirstLoads = 1f;

    private readonly AdContext context;
    private readonly RevenueReporter revenue;

    public AdFormats(AdContext context)
    {
        this.context = context;
        revenue = new RevenueReporter(context.Adapters);
        // Made before Interstitial, which is given this same instance.
        InterstitialRules = new InterstitialRules(context);
        BannerRules = new BannerRules(context);
        Interstitial = new InterstitialAds(context, InterstitialRules);
        Rewarded = new RewardedAds(context);
        Banner = new BannerAds(context);
    }

    public InterstitialAds Interstitial { get; }

    public RewardedAds Rewarded { get; }

    public BannerAds Banner { get; }

    public InterstitialRules InterstitialRules { get; }

    public BannerRules BannerRules { get; }

    /// <summary>
    /// Read when the loading routine reaches each format, so a value set before that moment still
    /// counts.
    /// </summary>
    public AdInitConfig InitConfig { get; set; } = new();

    public void Configure(AdConfig config)
    {
        var builtIn = context.BuiltInIds;
        // This replaces the whole id object, so the fullscreen units must be handed their parts
        // again.
        context.Ids = AdUnitIds.Resolve(builtIn, config);
        (Interstitial.Units.Ids, Rewarded.Units.Ids) = (context.Ids.Interstitial, context.Ids.Rewarded);
        Interstitial.InitializePostBidFlow(config.postbid_interstitial, builtIn.GetPostBidInterstitialSdkAdUnitIds());
        Rewarded.InitializePostBidFlow(config.postbid_rewarded, builtIn.GetPostBidRewardedSdkAdUnitIds());
        context.RetryDelays = RetryTimer.ReadDelays(config);
        revenue.Init();
    }

    public void RegisterCallbacks()
    {
        Interstitial.RegisterCallbacks();
        Rewarded.RegisterCallbacks();
        Banner.RegisterCallbacks();
        // Passed as a function because Record is replaced between adverts; a value taken here
        // would go stale.
        revenue.Listen(context.Sdk.Interstitial, AdFormat.Interstitial, () => Interstitial.Record);
        revenue.Listen(context.Sdk.Rewarded, AdFormat.Rewarded, () => Rewarded.Record);
        revenue.Listen(context.Sdk.Banner, AdFormat.Banner);
    }

    public void StartLoading()
    {
        Interstitial.Units.RegisterUnits();
        Rewarded.Units.RegisterUnits();
        context.StartRoutine(LoadAdsAfterInitialization());
    }

    private IEnumerator<Wait> LoadAdsAfterInitialization()
    {
        InterstitialRules.InitInterstitialRules();
        BannerRules.InitBannerRules();
        yield return Wait.RealSeconds(SecondsBetweenFirstLoads);

        if (InitConfig.loadInterstitial)
            Interstitial.RequestFirst();
        yield return Wait.RealSeconds(SecondsBetweenFirstLoads);

        if (InitConfig.loadRewarded)
            Rewarded.RequestFirst();
        if (InitConfig.loadBanner)
            Banner.Load(autoShow: false);
        // Runs even if no banner was loaded, and replaces a colour set before this step.
        Banner.BannerBackgroundColor = "#ffffff";
    }
}
