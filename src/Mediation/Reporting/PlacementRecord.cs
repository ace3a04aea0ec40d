using System.Runtime.CompilerServices;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Follows one advert from its load request on; its id ties that advert's placement events together.</summary>
public abstract class PlacementRecord
{
    // Given rather than read from the type, whose name the runtime may drop and then make again in the frame.
    private readonly string logTag;

    private protected PlacementRecord(string logTag)
    {
        this.logTag = logTag;
        HeronLog.Log(logTag, "RefreshAd");
    }

    public string adUuid { get; } = Ulid.Next();

    /// <summary>The creative, the network and the placement, joined by "|".</summary>
    public string? mediation_info { get; private set; }

    public string? Source { get; private protected set; }

    public string EventType { get; private protected set; } = "";

    /// <summary>-1 until a step has an outcome.</summary>
    public int Result { get; private protected set; } = -1;

    /// <summary>The most keys that <see cref="AddAttributionParameters"/> adds.</summary>
    internal const int MostAttributionParameters = 4;

    /// <summary>Adds what the attribution SDK is told of the placement when the impression is paid.</summary>
    internal abstract void AddAttributionParameters(Dictionary<string, string> parameters);

    /// <summary>Notes the paid impression. No event is sent for it.</summary>
    public abstract void Impression();

    public override string ToString() => $"adUuid: {adUuid}, _eventType: {EventType}, _result: {Result}";

    private protected void SetMediationInfo(Ilrd ilrd) =>
        mediation_info = $"{ilrd.creativeId}|{ilrd.networkName}|{ilrd.placement}";

    /// <summary>The same text from the advert's own figures, for a step whose record is not otherwise made.</summary>
    private protected void SetMediationInfo(AdInfo info) =>
        mediation_info = $"{info.CreativeId}|{info.NetworkName}|{info.Placement}";

    private protected void Step(string eventType, int result, [CallerMemberName] string step = "")
    {
        (EventType, Result) = (eventType, result);
        LogStep(step);
    }

    private protected void LogStep([CallerMemberName] string step = "") =>
        HeronLog.Log(logTag, $"{step} {this}");
}
