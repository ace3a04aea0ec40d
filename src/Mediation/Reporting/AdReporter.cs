using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Reports one format's steps: as advert events to the SDK core, then to publishing analytics.</summary>
internal sealed class AdReporter(AdFormat format, IQuillonPublishingHeronAdapter? publishing)
{
    /// <summary>Counts the times that loading started from the top. Every record carries it.</summary>
    public int CycleId { get; private set; }

    public static void LogCallback(string name, object subject) =>
        HeronLog.Log(LogFilters.Events, $"{name}: {subject}");

    /// <summary>Writes the record's text only for an advert event that somebody hears.</summary>
    public static void Send(string name, Ilrd record)
    {
        if (Heron.IsAdEventHeard)
            Heron.AdEventV2(name, Ilrd.ConvertToJson(record));
    }

    /// <summary>Servers expect most failures as a JSON string that holds the record's JSON text.</summary>
    public static void SendEncodedTwice(string name, Ilrd record)
    {
        if (Heron.IsAdEventHeard)
            Heron.AdEventV2(name, Ilrd.ConvertToJson(Ilrd.ConvertToJson(record)));
    }

    public void StartCycle() => CycleId++;

    public Ilrd EcpmRecord(AdInfo info) => Ilrd.CreateIlrd(info, format.Text, CycleId, isUsedEcpm: true);

    public Ilrd RevenueRecord(AdInfo info) => Ilrd.CreateIlrd(info, format.Text, CycleId, isUsedEcpm: false);

    public Ilrd ErrorRecord(AdError error, string adUnitId) => Ilrd.CreateError(error, adUnitId, format.Text, CycleId);

    /// <summary>Makes the record only for an advert event that somebody hears.</summary>
    public void SendRevenue(string name, AdInfo info)
    {
        if (Heron.IsAdEventHeard)
            Send(name, RevenueRecord(info));
    }

    public void Requested(string name, string adUnitId)
    {
        if (Heron.IsAdEventHeard)
            Send(name, Ilrd.CreateIlrd(adUnitId, format.Text, CycleId));
        publishing?.LogAdLoadEvent(adUnitId);
    }

    /// <summary>A load reported with the record in its revenue form, which is made only if somebody hears it.</summary>
    public void Loaded(string name, AdInfo info, string? advertId)
    {
        SendRevenue(name, info);
        PublishLoaded(info, advertId);
    }

    /// <summary>A load reported with the record in its eCPM form, which is made only if somebody hears it.</summary>
    public void LoadedAtEcpm(
        string name, AdInfo info, PostBidAdUnitManager? chain, string adUnitId, string? advertId)
    {
        if (Heron.IsAdEventHeard)
            Send(name, EcpmRecord(info).ApplyPostbidIlrdAdUnitName(chain, adUnitId));
        PublishLoaded(info, advertId);
    }

    private void PublishLoaded(AdInfo info, string? advertId)
    {
        publishing?.LogAdLoadedEvent(advertId, info.CreativeId, info.LatencyMillis);
        publishing?.LogAdLoadedDetailsEvent(info.AdUnitId, advertId, info.NetworkName, format.Code, info.Revenue);
    }

    public void PublishLoadFailure(AdError error, string? advertId) =>
        publishing?.LogAdLoadFailedEvent(advertId, error.LatencyMillis, error.Code.ToString(), error.Message);

    public void Clicked(string name, AdInfo info, string? advertId)
    {
        SendRevenue(name, info);
        publishing?.LogAdClickEvent(advertId, info.CreativeId, info.LatencyMillis);
    }

    public void DisplayFailed(string name, string adUnitId, AdError error, AdInfo info, string advertId)
    {
        SendEncodedTwice(name, ErrorRecord(error, adUnitId));
        publishing?.LogAdFailedEvent(
            advertId, info.CreativeId, info.LatencyMillis, error.Code.ToString(), error.Message);
    }
}
