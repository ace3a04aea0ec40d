using System.Runtime.CompilerServices;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Follows one advert from its load request on; its id ties that advert's placement events together.</summary>
public abstract class PlacementRecord
{
    // Each id is written out as text off the frame, soon after it is stamped.
    private static readonly SerialWorker<PlacementRecord> IdWriter =
        new(static record => _ = record.adUuid, static (_, _) => { });

    // Given rather than read from the type, whose name the runtime may drop and then make again in the frame.
    private readonly string logTag;

    // Stamped when the advert is requested; its text is written once, by whoever needs it first.
    private UInt128 id;
    private string? idText;

    private protected PlacementRecord(string logTag) => this.logTag = logTag;

    /// <summary>Time-ordered from the advert's request on.</summary>
    public string adUuid => Volatile.Read(ref idText) ?? WriteId();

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

    /// <summary>Starts following a new advert, made ahead and blank, from its request.</summary>
    private protected static TRecord Begin<TRecord>(MadeAhead<TRecord> blanks) where TRecord : PlacementRecord
    {
        var record = blanks.Take();
        record.id = Ulid.Next();
        IdWriter.Hand(record);
        HeronLog.Log(record.logTag, "RefreshAd");
        return record;
    }

    private string WriteId()
    {
        Interlocked.CompareExchange(ref idText, Ulid.Text(id), null);
        return idText;
    }

    private protected void Step(string eventType, int result, [CallerMemberName] string step = "")
    {
        (EventType, Result) = (eventType, result);
        LogStep(step);
    }

    private protected void LogStep([CallerMemberName] string step = "") =>
        HeronLog.Log(logTag, $"{step} {this}");
}
