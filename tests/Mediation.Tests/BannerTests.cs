/*
 * Follows the banner from its first request through bidding, hiding, retrying and colouring. The
 * tests call the manager directly and judge by whether "Banner" can be tapped and by the calls
 * recorded for the BANNER module. Most begin with Start, so the SDK has settled before loadBanner;
 * the first uses StartCore in order to time that settling itself.
 */
namespace Skyvolley.Mediation.Tests;

public sealed class BannerTests
{
    [Fact]
    public void The_first_request_waits_for_the_sdk_to_settle_and_each_goes_through_a_bid()
    {
        using var ads = new AdsLaunch().StartCore();
        // Subscribed before init, so the request is made at the very moment the SDK reports that
        // it is ready.
        CVAdvertisementManager.OnRedirevEroSdkInitializedEvent += () => ads.Manager.loadBanner(true);
        ads.Manager.init(false);

        Assert.Equal(2.1, ads.Game.AdvanceUntil(() => ads.Game.CanTap("Banner")), tolerance: 0.1);
        ads.Manager.destroyBanner();
        Assert.False(ads.Game.CanTap("Banner"));
        // Filling just the unit makes the second bid fail while the banner itself still loads: the
        // bid's error is handed over in place of a response, and the request goes ahead.
        ads.Script.HasFill = id => id == "banner";
        ads.Manager.loadBanner(true);
        // The settling time is spent once; a later request is answered within 0.1 seconds.
        ads.Game.AdvanceUntil(() => ads.Game.CanTap("Banner"), withinSeconds: 0.1);

        Assert.Equal([1, 2], ads.Records("OnBannerRequested").Select(request => (int)request["cycleId"]!));
        Assert.Equal(
            ["amazon_ad_response", "amazon_ad_error"],
            ads.Calls("BANNER", "SetLocalExtraParameter").Select(arguments => arguments[1]));
        Assert.Equal("MY_BANNER_PLACEMENT", (string?)ads.Records("OnAdLoadedEvent")[0]["placement"]);
        // 50 density-independent pixels at 420 dots to the inch: 50 × 420 / 160 = 131.25.
        Assert.Equal(131.25f, ads.Manager.GetBannerHeight());
    }

    [Fact]
    public void Each_unit_is_handed_the_bid_for_its_own_slot_when_the_full_screen_formats_bid_together()
    {
        using var ads = new AdsLaunch();
        ads.Name("AMAZON_INTERSTITIAL_VIDEO_SLOT_ID_ANDROID", "i-slot");
        ads.Name("AMAZON_REWARDED_VIDEO_SLOT_ID_ANDROID", "r-slot");
        ads.Name("AMAZON_BANNER_SLOT_ID_ANDROID", "banner-slot");
        ads.Start();
        ads.Manager.loadBanner(true);
        ads.Game.Advance(1);

        // The house bid names the slot it was made for, so a bid handed to the wrong unit would
        // show in the third argument.
        Assert.Equal(
            ["i: house bid for i-slot", "r: house bid for r-slot", "banner: house bid for banner-slot"],
            new[] { AdsLaunch.Interstitial, AdsLaunch.Rewarded, "BANNER" }
                .SelectMany(module => ads.Calls(module, "SetLocalExtraParameter"))
                .Select(arguments => $"{arguments[0]}: {arguments[2]}"));
    }

    [Fact]
    public void A_hidden_banner_leaves_the_screen_until_it_is_shown_again()
    {
        using var ads = new AdsLaunch().Start();
        ads.Manager.loadBanner(true);
        ads.Game.AdvanceUntil(() => ads.Game.CanTap("Banner"));

        ads.Manager.hideBanner();
        ads.Game.Advance(0.2);
        Assert.False(ads.Game.CanTap("Banner"));

        ads.Manager.showBanner();
        ads.Game.Advance(0.2);
        Assert.True(ads.Game.CanTap("Banner"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_loaded_to_stay_hidden_is_shown_if_it_took_a_retry(bool failsFirst)
    {
        using var ads = new AdsLaunch().Start();
        ads.Script.HasFill = _ => !failsFirst;

        ads.Manager.loadBanner(false);
        ads.Game.Advance(1);
        // The first attempt has been answered by now, so restoring the fill lets the retry
        // succeed. A first load that succeeds stays hidden as asked, but one that comes from the
        // retry is shown.
        ads.Script.HasFill = _ => true;
        ads.Game.Advance(2);

        Assert.Equal(failsFirst, ads.Game.CanTap("Banner"));
    }

    [Theory]
    [InlineData("#ff0000", true)]
    [InlineData("#F00", true)]
    [InlineData("#F00F", true)]
    [InlineData("#ff0000ff", true)]
    [InlineData("red", true)]
    [InlineData("#ff000", false)]
    [InlineData("#gg0000", false)]
    [InlineData("", false)]
    public void A_background_is_set_only_if_its_text_is_a_colour(string text, bool isRed)
    {
        using var ads = new AdsLaunch().Start();

        ads.Manager.SetBannerBackground(text);
        ads.Manager.loadBanner(true);

        // Three, four, six or eight hex digits and a colour name are accepted. Five digits,
        // letters beyond f and an empty text produce no call at all, rather than a default colour.
        Assert.Equal(isRed ? [["banner", Color.Hex(0xFF0000)]] : [], ads.Calls("BANNER", "SetBackgroundColor"));
    }
}
