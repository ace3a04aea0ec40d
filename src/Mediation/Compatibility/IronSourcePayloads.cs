namespace Skyvolley.Mediation;

/// <summary>Why an interstitial failed to load, with the mediated network's own code.</summary>
public sealed class IronSourceError(int errorCode, string errorDescription)
{
    public string description => errorDescription;

    public int code => errorCode;

    public int getErrorCode() => code;

    public int getCode() => code;

    public string getDescription() => description;

    public override string ToString() => $"{code} : {description}";
}

/// <summary>Keeps older game code compiling. It holds nothing of what it is given.</summary>
public sealed class IronSourcePlacement
{
    public IronSourcePlacement(string placementName, string rewardName, int rewardAmount) { }

    public string rewardName => "";

    public int rewardAmount => -1;

    public string placementName => "";

    public string getRewardName() => rewardName;

    public int getRewardAmount() => rewardAmount;

    public string getPlacementName() => placementName;

    public override string ToString() => "";
}

/// <summary>Keeps older game code compiling. Nothing makes one.</summary>
public sealed record IronSourceImpressionData(
    string? adNetwork, string? instanceName, string? adUnit, double? revenue, string? precision);
