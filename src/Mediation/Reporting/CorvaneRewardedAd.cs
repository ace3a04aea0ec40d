/*
 * Follows one rewarded advert from its request to its end and reports the steps. RefreshAd hands
 * out a record, ShowTapped puts category, source and item on it, and the later methods add
 * mediation info, event type and result. FireEvent sends the record as it stands, so each value
 * must be set before the call. In this class ShowTapped, VideoFailedToPlay and VideoSkipped make
 * that call.
 */
using System.Runtime.Serialization;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

public static class RewardedAdEventType
{
    public const string Tapped = "ad_placement_rewarded_ad_tapped";
    public const string ShowFailed = "ad_placement_rewarded_ad_show_failed";
    public const string Skipped = "ad_placement_rewarded_ad_skipped";
    public const string TypeImpression = "ad_placement_rewarded_ad_impression";
}

/// <summary>The placement record of one rewarded advert.</summary>
public sealed class CorvaneRewardedAd : PlacementRecord
{
    // Made off the frame, so that requesting an advert takes no memory on it.
    private static readonly MadeAhead<CorvaneRewardedAd> Blanks = new(static () => new CorvaneRewardedAd());

    private CorvaneRewardedAd()
        : base(nameof(CorvaneRewardedAd))
    {
    }

    public enum RewardedAdCategory
    {
        [EnumMember(Value = "upgrade")] Upgrade,
        [EnumMember(Value = "cosmetic")] Cosmetic,
        [EnumMember(Value = "booster")] Booster,
        [EnumMember(Value = "income")] Income,

        // Servers read this spelling.
        [EnumMember(Value = "gotcha")] Gatcha,
        [EnumMember(Value = "level")] Level,
        [EnumMember(Value = "other")] Other,
    }

    /// <summary>
    /// The EnumMember text is what gets reported, as "shop" for Shop, so a member can be renamed in
    /// code while its text stays.
    /// </summary>
    public enum RewardedAdSource
    {
        [EnumMember(Value = "normal_level")] NormalLevel,
        [EnumMember(Value = "shop")] Shop,
        [EnumMember(Value = "special_level")] SpecialLevel,
        [EnumMember(Value = "meta")] Meta,
        [EnumMember(Value = "iap_store")] IapStore,
        [EnumMember(Value = "live_event")] LiveEvent,
        [EnumMember(Value = "other")] Other,
    }

    /// <summary>
    /// Reported as a number, so the order matters: Success is 0, LoadFailed 1, ShowFailed 2.
    /// </summary>
    public enum RewardedAdResult
    {
        Success,
        LoadFailed,
        ShowFailed,
    }

    public string? Category { get; private set; }

    public string? Item { get; private set; }

    internal override void AddAttributionParameters(Dictionary<string, string> parameters)
    {
        parameters["ad_uuid"] = adUuid;
        parameters["ad_placement_category"] = Category ?? "";
        parameters["ad_placement_source"] = Source ?? "";
        parameters["ad_placement_item"] = Item ?? "";
    }

    /// <summary>A new record, from the advert's request on.</summary>
    public static CorvaneRewardedAd RefreshAd() => Begin(Blanks);

    public void ShowTapped(RewardedAdCategory category, RewardedAdSource source, string item)
    {
        EventType = RewardedAdEventType.Tapped;
        (Category, Source, Item) = (Utils.GetEnumMemberValue(category), Utils.GetEnumMemberValue(source), item);
        // The tap is sent before the outcome is known, with the result and mediation info that the
        // record holds at that moment.
        FireEvent();
        LogStep();
    }

    public void VideoShown(Ilrd ilrd)
    {
        // Mediation info is taken here, from the advert that is shown, so events sent from now on
        // carry it.
        SetMediationInfo(ilrd);
        Step(RewardedAdEventType.Tapped, (int)RewardedAdResult.Success);
    }

    public void VideoFailedToPlay()
    {
        Step(RewardedAdEventType.ShowFailed, (int)RewardedAdResult.ShowFailed);
        FireEvent();
    }

    public void VideoSkipped()
    {
        // A skip has result 0 like a normal showing; the event type alone tells them apart.
        Step(RewardedAdEventType.Skipped, (int)RewardedAdResult.Success);
        FireEvent();
    }

    public override void Impression() => Step(RewardedAdEventType.TypeImpression, (int)RewardedAdResult.Success);

    public override string ToString() => $"_category: {Category}, _source: {Source}, _item: {Item}, {base.ToString()}";

    /// <summary>
    /// The level is read at sending, so two events of one record can carry different levels.
    /// </summary>
    private void FireEvent() =>
        Heron.RewardedEvent(EventType, Core.Level, Category, Source, Item, adUuid, Result, mediation_info);
}
