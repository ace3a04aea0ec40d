using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The SDK core's adapters as they were when the manager was created. Any may be missing.</summary>
internal sealed record AdAdapters(
    IAdjustHeronAdapter? Attribution,
    IFacebookHeronAdapter? SocialNetwork,
    IQuillonPublishingHeronAdapter? Publishing,
    IFirebaseHeronAdapter? Analytics)
{
    public static AdAdapters Of(HeronCore? core) => new(
        core?.AdjustHeronAdapter,
        core?.FacebookHeronAdapter,
        core?.QuillonPublishingHeronAdapter,
        core?.FirebaseHeronAdapter);
}

/// <summary>What the manager's parts share.</summary>
/// <param name="manager">Runs their routines.</param>
internal sealed class AdContext(Component manager, AdPlatform platform)
{
    public IMediationSdk Sdk => platform.Mediation;

    public IPreBidSdk PreBid => platform.PreBid;

    public CorvaneApplovinIDs BuiltInIds => platform.Ids;

    public AdAdapters Adapters { get; } = AdAdapters.Of(HeronCore.Instance);

    public AdUnitIds Ids { get; set; } = new();

    /// <summary>In seconds. Null until the manager has been given its start call.</summary>
    public int[]? RetryDelays { get; set; }

    /// <summary>The timestamp at which the mediation SDK reported its start, if it has.</summary>
    public long? InitializedAt { get; set; }

    public bool IsAdFreeDay { get; set; }

    /// <summary>False, with an error on the console, until the mediation SDK has started.</summary>
    public bool CheckInitialized()
    {
        if (InitializedAt is null)
        {
            Log.Error("CVAdvertisementManager is not initialized properly! "
                + "Please make sure that you registered OnSdkInitializedEvent event");
        }

        return InitializedAt is not null;
    }

    public void StartRoutine(IEnumerator<Wait> steps) => manager.StartRoutine(steps);

    /// <summary>A routine that would end at its first step is not even started, so that it takes no memory.</summary>
    public void ResetSoundWithDelay()
    {
        if (Heron.IsSoundFixEnabled)
            StartRoutine(Heron.ResetSoundWithDelay());
    }
}

internal static class LogFilters
{
    public const string Mediation = "MEDIATION";
    public const string Events = "CVADS-EVENTS";
    public const string PreBid = "CVADS-APS";
    public const string BidFloor = "Bidfloor test: ";
}
