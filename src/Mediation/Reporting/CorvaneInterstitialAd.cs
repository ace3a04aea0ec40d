/*
 * Follows one interstitial from its request to its close and reports the steps. RefreshAd hands
 * out a record, and the other methods update it as the advert loads, is asked for, shows, fails or
 * closes. Source, mediation info and result stay on that record, so an event carries what earlier
 * steps left there. In this class ShowCalled, VideoFailedToPlay and VideoClosed call FireEvent.
 */
using System.Runtime.Serialization;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

public static class InterstitialAdEventType
{
    public const string TypeShowCalled = "ad_placement_interstitial_ad_show_called";
    public const string ShowFailed = "ad_placement_interstitial_ad_show_failed";
    public const string Closed = "ad_placement_interstitial_ad_closed";
    public const string TypeImpression = "ad_placement_interstitial_ad_impression";
}

/// <summary>The placement record of one interstitial.</summary>
public sealed class CorvaneInterstitialAd : PlacementRecord
{
    // Made off the frame, so that requesting an advert takes no memory on it.
    private static readonly MadeAhead<CorvaneInterstitialAd> Blanks = new(static () => new CorvaneInterstitialAd());

    private CorvaneInterstitialAd()
        : base(nameof(CorvaneInterstitialAd))
    {
    }

    public enum InterstitialAdSource
    {
        [EnumMember(Value = "in_level")] InLevel,
        [EnumMember(Value = "level_complete")] LevelComplete,
        [EnumMember(Value = "level_fail")] LevelFail,
        [EnumMember(Value = "restart")] Restart,
        [EnumMember(Value = "in_meta")] InMeta,
        [EnumMember(Value = "in_side_loop")] InSideLoop,
        [EnumMember(Value = "other")] Other,
    }

    /// <summary>
    /// Reported as a number: Success is 0, LoadFailed 1 and ShowFailed 2, so a new member belongs
    /// at the end.
    /// </summary>
    public enum InterstitialAdResult
    {
        Success,
        LoadFailed,
        ShowFailed,
    }

    internal override void AddAttributionParameters(Dictionary<string, string> parameters)
    {
        // Both keys are written even when the record has no source yet, and replace values already
        // under them.
        parameters["ad_uuid"] = adUuid;
        parameters["ad_placement_source"] = Source ?? "";
    }

    /// <summary>A new record, from the advert's request on.</summary>
    public static CorvaneInterstitialAd RefreshAd() => Begin(Blanks);

    public void ShowCalled(InterstitialAdSource source)
    {
        (EventType, Source) = (InterstitialAdEventType.TypeShowCalled, Utils.GetEnumMemberValue(source));
        // FireEvent reads type and source from the record, so both must be set first. The result
        // is left as it was.
        FireEvent();
        LogStep();
    }

    public void VideoAdReady(AdInfo info)
    {
        SetMediationInfo(info);
        LogStep();
    }

    public void VideoFailedToLoad()
    {
        Result = (int)InterstitialAdResult.LoadFailed;
        LogStep();
    }

    /// <summary>
    /// Passes the show-called type a second time, now with result 0, and does not call FireEvent.
    /// </summary>
    public void VideoShown() => Step(InterstitialAdEventType.TypeShowCalled, (int)InterstitialAdResult.Success);

    public void VideoFailedToPlay()
    {
        Step(InterstitialAdEventType.ShowFailed, (int)InterstitialAdResult.ShowFailed);
        FireEvent();
    }

    public void VideoClosed()
    {
        Step(InterstitialAdEventType.Closed, (int)InterstitialAdResult.Success);
        FireEvent();
    }

    public override void Impression() =>
        Step(InterstitialAdEventType.TypeImpression, (int)InterstitialAdResult.Success);

    public override string ToString() => $"_source: {Source}, {base.ToString()}";

    private void FireEvent() => Heron.InterstitialEvent(EventType, Core.Level, Source, adUuid, Result, mediation_info);
}
