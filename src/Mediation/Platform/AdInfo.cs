namespace Skyvolley.Mediation;

/// <summary>What the mediation SDK knows of one advert.</summary>
public sealed record AdInfo
{
    public required string AdUnitId { get; init; }

    /// <summary>The format as the SDK names it, which is not one of <see cref="CVAdFormat"/>.</summary>
    public required string AdFormat { get; init; }

    public required string NetworkName { get; init; }

    public string NetworkPlacement { get; init; } = "";

    public string Placement { get; init; } = "";

    public string CreativeId { get; init; } = "";

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }

    public string RevenuePrecision { get; init; } = "";

    public long LatencyMillis { get; init; }

    /// <summary>What a thousand such impressions would pay.</summary>
    public double Ecpm => Revenue * 1000.0;
}

public enum AdErrorCode
{
    NoFill,
    InvalidAdUnit,
    AdNotReady,
    AdAlreadyShowing,
    DisplayFailed,
}

/// <summary>Why an advert failed to load or to display.</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    public int MediatedNetworkErrorCode { get; init; }

    public string AdLoadFailureInfo { get; init; } = "";

    public long LatencyMillis { get; init; }
}

public sealed record AdReward(string Label, int Amount);
