using Newtonsoft.Json;

namespace Skyvolley.Mediation;

/// <summary>The record of one advert step. Servers read every field, null or not, in this order.</summary>
public sealed class Ilrd
{
    public double? revenue;
    [JsonProperty("eCPM")] public double? ecpm;
    public string? adUnitName;
    public int? consecutiveFailCycles;
    public int? maxConsecutiveFailCycles;
    public string? networkName;
    public string? adUnitId;
    public string? placement;
    public string? networkPlacement;
    public string? creativeId;
    public string? adFormat;
    public int cycleId;
    public bool isReadyToShow;
    public string? errorMessage;
    public string? adLoadFailInfo;

    /// <summary>Carries either the eCPM or the revenue. Without advert information the record is empty.</summary>
    public static Ilrd CreateIlrd(AdInfo? adInfo, string adFormat, int adCycleId, bool isUsedEcpm) =>
        adInfo is null ? new() : new()
        {
            revenue = isUsedEcpm ? null : adInfo.Revenue,
            ecpm = isUsedEcpm ? adInfo.Ecpm : null,
            networkName = adInfo.NetworkName,
            adUnitId = adInfo.AdUnitId,
            placement = adInfo.Placement,
            networkPlacement = adInfo.NetworkPlacement,
            creativeId = adInfo.CreativeId,
            adFormat = adFormat,
            cycleId = adCycleId,
        };

    public static Ilrd CreateIlrd(string adUnitId, string adFormat, int adCycleId) =>
        new() { adUnitId = adUnitId, adFormat = adFormat, cycleId = adCycleId };

    /// <summary>Without an error the record is empty.</summary>
    public static Ilrd CreateError(AdError? error, string adUnitId, string adFormat, int adCycleId) =>
        error is null ? new() : new()
        {
            adUnitId = adUnitId,
            adFormat = adFormat,
            cycleId = adCycleId,
            errorMessage = error.Message,
            adLoadFailInfo = error.AdLoadFailureInfo,
        };

    /// <returns>The empty text when the object cannot be written.</returns>
    public static string ConvertToJson(object? anyObject)
    {
        try
        {
            return JsonConvert.SerializeObject(anyObject);
        }
        catch (JsonException exception)
        {
            Log.Error($"An advert record could not be written: {exception}");
            return "";
        }
    }

    /// <summary>Names the unit if it belongs to the chain.</summary>
    internal Ilrd ApplyPostbidIlrdAdUnitName(PostBidAdUnitManager? chain, string unitId)
    {
        adUnitName = chain?.GetUnit(unitId)?.PostbidAdUnitName;
        return this;
    }

    /// <summary>For a unit of the chain, also counts its failed cycles, this one included.</summary>
    internal Ilrd ApplyPostbidIlrdLoadFailed(PostBidAdUnitManager? chain, string unitId)
    {
        var unit = chain?.GetUnit(unitId);
        consecutiveFailCycles = unit is null ? null : PostBidAdUnitManager.GetPostbidNextConsecutiveFailCycles(unit);
        maxConsecutiveFailCycles = unit?.MaxConsecutiveFailCycles;
        return ApplyPostbidIlrdAdUnitName(chain, unitId);
    }
}
