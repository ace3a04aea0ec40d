/*
 * Exposes the build's advert ids as properties that all go through Read. Read asks the setting
 * function for a value under the property's own name and falls back to the built-in argument when
 * the answer is null. Nothing is cached, so each access asks again and can see a changed setting.
 * AdUnitIds.Resolve takes a snapshot of the Android ids, while the two post-bid methods gather
 * their ids in threes.
 */
using System.Runtime.CompilerServices;

namespace Skyvolley.Mediation;

/// <summary>
/// The ids that the advert services know this build by. Each is a setting named like its property; the built-in values
/// belong to the house adverts. Only the Android ids are used.
/// </summary>
/// <param name="setting">Gives the value of a setting, or null to keep the built-in one.</param>
public sealed class CorvaneApplovinIDs(Func<string, string?> setting)
{
    /// <summary>A secret: it has no built-in value, and is never logged.</summary>
    public string AppKey => Read();

    public string BannerAdUnitIos => Read("e2fac661c6ec154d");
    public string InterstitialAdUnitIos => Read("9e7c181bda12587c");
    public string RewardedAdUnitIos => Read("ec02e826a3753f18");
    /// <summary>
    /// Defaults for the main units. AdUnitIds.MainUnit may still replace each of these with a
    /// non-empty remote value.
    /// </summary>
    public string BannerAdUnitAndroid => Read("caebb5e68af388a6");
    public string InterstitialAdUnitAndroid => Read("1d0ac13aff2879f1");
    public string RewardedAdUnitAndroid => Read("ec65ba453e8556dc");

    public string GoogleIosId => Read("ca-app-pub-0000000000000000~0000000001");
    public string GoogleAndroidId => Read("ca-app-pub-0000000000000000~0000000002");

    public string AmazonAppIdIos => Read("1bb0b70e-f7d4-e44d-bc2e-ac33ec02e283");
    public string AmazonBannerSlotIdIos => Read("b7f1530c-ffd3-1595-43b2-a0686058ddb4");
    public string AmazonInterstitialVideoSlotIdIos => Read("9931c78e-b423-63b0-96cf-9c4ecea03d16");
    public string AmazonRewardedVideoSlotIdIos => Read("9d9363d6-b424-9dfd-2f2f-f7c111fccbe9");
    /// <summary>
    /// An empty setting is not null, so it overrides the built-in id. Setting AmazonAppIdAndroid to
    /// "" therefore makes MediationStartUp skip starting the pre-bid SDK.
    /// </summary>
    public string AmazonAppIdAndroid => Read("53d27c3b-e8ca-4dd1-1096-76ac137df0c4");
    public string AmazonBannerSlotIdAndroid => Read("fcbff145-aef0-73bf-f3ad-6867abf66d4b");
    /// <summary>
    /// UnitSet asks for a bid on its first request only if the slot is non-empty, so an empty
    /// setting here makes interstitials load directly.
    /// </summary>
    public string AmazonInterstitialVideoSlotIdAndroid => Read("c592001e-d9e7-a406-f787-45f4c0b24b75");
    public string AmazonRewardedVideoSlotIdAndroid => Read("6dfb34fb-fe34-2deb-21d8-df7c1698bfe9");

    public string InterstitialHighAdUnitIos => Read("9382436a4ab790eb");
    public string InterstitialMidAdUnitIos => Read("893523faaa802c0f");
    public string InterstitialNormalAdUnitIos => Read("471a8e9e90e5a1c3");
    public string RewardedHighAdUnitIos => Read("0a3af3384d1f1724");
    public string RewardedMidAdUnitIos => Read("9506da5abc44ffe5");
    public string RewardedNormalAdUnitIos => Read("d87adbe34264fa35");
    /// <summary>
    /// The ordinary bid floor units, which AdUnitIds uses whenever the test flow is off or its ids
    /// are incomplete.
    /// </summary>
    public string InterstitialHighAdUnitAndroid => Read();
    public string InterstitialMidAdUnitAndroid => Read();
    public string InterstitialNormalAdUnitAndroid => Read();
    public string RewardedHighAdUnitAndroid => Read();
    public string RewardedMidAdUnitAndroid => Read();
    public string RewardedNormalAdUnitAndroid => Read();

    public string TestInterstitialHighAdUnitIos => Read();
    public string TestInterstitialMidAdUnitIos => Read();
    public string TestInterstitialNormalAdUnitIos => Read();
    public string TestRewardedHighAdUnitIos => Read();
    public string TestRewardedMidAdUnitIos => Read();
    public string TestRewardedNormalAdUnitIos => Read();
    /// <summary>
    /// These six stand or fall together: AdUnitIds rejects the test flow for both formats if one of
    /// them is empty.
    /// </summary>
    public string TestInterstitialHighAdUnitAndroid => Read();
    public string TestInterstitialMidAdUnitAndroid => Read();
    public string TestInterstitialNormalAdUnitAndroid => Read();
    public string TestRewardedHighAdUnitAndroid => Read();
    public string TestRewardedMidAdUnitAndroid => Read();
    public string TestRewardedNormalAdUnitAndroid => Read();

    public string PostbidInterstitialIosAdunitA => Read();
    public string PostbidInterstitialIosAdunitB => Read();
    public string PostbidInterstitialIosAdunitC => Read();
    public string PostbidInterstitialAndroidAdunitA => Read();
    public string PostbidInterstitialAndroidAdunitB => Read();
    public string PostbidInterstitialAndroidAdunitC => Read();
    public string PostbidRewardedIosAdunitA => Read();
    public string PostbidRewardedIosAdunitB => Read();
    public string PostbidRewardedIosAdunitC => Read();
    public string PostbidRewardedAndroidAdunitA => Read();
    public string PostbidRewardedAndroidAdunitB => Read();
    public string PostbidRewardedAndroidAdunitC => Read();

    /// <summary>
    /// Returns the ids in the fixed order A, B, C without checking them, so an empty id reaches the
    /// caller as it is.
    /// </summary>
    public (string A, string B, string C) GetPostBidInterstitialSdkAdUnitIds() =>
        (PostbidInterstitialAndroidAdunitA, PostbidInterstitialAndroidAdunitB, PostbidInterstitialAndroidAdunitC);

    /// <summary>
    /// The rewarded counterpart, with the same order and the same lack of checks.
    /// </summary>
    public (string A, string B, string C) GetPostBidRewardedSdkAdUnitIds() =>
        (PostbidRewardedAndroidAdunitA, PostbidRewardedAndroidAdunitB, PostbidRewardedAndroidAdunitC);

    /// <summary>
    /// The compiler fills name with the calling property, so BannerAdUnitAndroid reads the setting
    /// "BannerAdUnitAndroid". Renaming a property therefore changes the setting it looks up, and a
    /// call from a helper method would look up the helper's name. Only null selects builtIn.
    /// </summary>
    private string Read(string builtIn = "", [CallerMemberName] string name = "") => setting(name) ?? builtIn;
}
