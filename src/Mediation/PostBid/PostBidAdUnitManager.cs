using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>
/// The state of a post-bid chain, in which each unit is loaded with a price floor above what the one before it pays.
/// An operation that is given no unit answers null or false and changes nothing.
/// </summary>
public sealed class PostBidAdUnitManager(PostBidConfig config)
{
    public const int UnlimitedRetries = -1;
    public const int UnlimitedConsecutiveFailCycles = -1;
    public const string Tag = "POSTBID";

    /// <summary>The network reads the floor under this key, and an empty one under no key at all.</summary>
    private const string DefaultFloorKey = "jC7Fp";

    private int cycleStartIndex;

    public PostBidConfig Config => config;

    public Dictionary<string, bool> AdUnitStatus { get; } = [];

    /// <summary>Takes the unit id, the parameter key and the floor text.</summary>
    public Action<string, string, string>? OnApplyFloorPrice { get; set; }

    /// <summary>The unit's failed cycles, counting the one that is failing now.</summary>
    public static int GetPostbidNextConsecutiveFailCycles(PostBidAdUnitState unit) => unit.ConsecutiveFailCycles + 1;

    public PostBidAdUnitState? GetUnit(string adUnitId) => config.Units.FirstOrDefault(unit => unit.Id == adUnitId);

    public PostBidAdUnitState? GetNextUnit(PostBidAdUnitState? unit) => unit is null ? null : At(unit.Index + 1);

    public PostBidAdUnitState? GetPreviousUnit(PostBidAdUnitState? unit) => unit is null ? null : At(unit.Index - 1);

    /// <summary>The first unit of the current cycle, which starts where the last advert was shown from.</summary>
    public PostBidAdUnitState? GetFirstUnit() => At(cycleStartIndex);

    public PostBidAdUnitState? GetChainFirstUnit() => At(0);

    public bool IsFirstUnit(string adUnitId) => At(0)?.Id == adUnitId;

    public PostBidAdUnitState? GetHighestPriorityReadyUnit(Func<string, bool> isReady) =>
        LastReady(cycleStartIndex, isReady);

    public PostBidAdUnitState? GetAnyReadyUnit(Func<string, bool> isReady) => LastReady(0, isReady);

    public bool TryGetFloorPrice(PostBidAdUnitState? unit, [NotNullWhen(true)] out string? floorText)
    {
        var floor = config.PostBidEnabled ? unit?.FloorMultiplier * GetPreviousUnit(unit)?.LastECPM : null;
        floorText = floor is > 0 and var price && double.IsFinite(price)
            ? price.ToString("0.00", CultureInfo.InvariantCulture)
            : null;
        return floorText is not null;
    }

    public void LoadWithEcpmFloor(string adUnitId, Action<string>? loadAdFunc)
    {
        if (TryGetFloorPrice(GetUnit(adUnitId), out var floor))
        {
            var key = RemoteConfig.GetInstance().Get("max_price_floor_extra_param_key", "") is { Length: > 0 } remote
                ? remote
                : DefaultFloorKey;
            OnApplyFloorPrice?.Invoke(adUnitId, key, floor);
        }

        loadAdFunc?.Invoke(adUnitId);
    }

    public bool IsEcpmValid(PostBidAdUnitState? unit, double ecpm) =>
        unit?.Index == 0 || (GetPreviousUnit(unit) is { LastECPM: > 0 } previous && previous.LastECPM < ecpm);

    public void UpdateLastEcpm(PostBidAdUnitState? unit, double ecpm)
    {
        if (unit is null || !double.IsFinite(ecpm) || ecpm <= 0)
            return;

        (unit.ConsecutiveFailCycles, unit.RetryAttempts, unit.LastECPM) = (0, 0, ecpm);
        Log("Updated eCPM: unit[{0}] {1}: {2:F4}", unit.Index, unit.Id, ecpm);
    }

    public bool IsUnitDisabledDueToConsecutiveFails(PostBidAdUnitState? unit) =>
        CanBeDisabled(unit) && unit.ConsecutiveFailCycles >= unit.MaxConsecutiveFailCycles;

    public void AddConsecutiveFailCycle(PostBidAdUnitState? unit)
    {
        if (!CanBeDisabled(unit))
            return;

        unit.ConsecutiveFailCycles++;
        Log("Unit[{0}] {1} consecutive fail cycles: {2}/{3}",
            unit.Index, unit.Id, unit.ConsecutiveFailCycles, unit.MaxConsecutiveFailCycles);
    }

    /// <summary>Forgets the unit's retries. Its eCPM stays, for the floor of the unit after it.</summary>
    public void ResetEcpm(PostBidAdUnitState? unit) => unit?.RetryAttempts = 0;

    /// <summary>Takes one of the unit's retries if it has any left. The first unit always has.</summary>
    public bool HasRetryAttemptsLeft(PostBidAdUnitState? unit)
    {
        if (unit is null)
            return false;

        var hasAny = unit.Index == 0 || unit.MaxRetryCount == UnlimitedRetries
            || unit.RetryAttempts < unit.MaxRetryCount;
        unit.RetryAttempts = hasAny ? unit.RetryAttempts + 1 : 0;
        return hasAny;
    }

    public void ResetCycle()
    {
        foreach (var unit in config.Units)
            unit.RetryAttempts = 0;
        Log("Cycle reset. Start index = {0}", cycleStartIndex);
    }

    public void SetCycleStartUnit(string adUnitId)
    {
        if (GetUnit(adUnitId) is not { } unit)
            return;

        cycleStartIndex = unit.Index;
        Log("Next cycle will start from unit[{0}] {1}", unit.Index, unit.Id);
    }

    internal static void Log(string message) => HeronLog.Log(Tag, message);

    internal static void Log(string format, params object[] values) =>
        Log(string.Format(CultureInfo.InvariantCulture, format, values));

    private PostBidAdUnitState? At(int index) => config.Units.ElementAtOrDefault(index);

    private PostBidAdUnitState? LastReady(int lowestIndex, Func<string, bool> isReady) =>
        config.PostBidEnabled ? config.Units.Skip(lowestIndex).LastOrDefault(unit => isReady(unit.Id)) : null;

    private bool CanBeDisabled([NotNullWhen(true)] PostBidAdUnitState? unit) =>
        config.DisableUnitAfterConsecutiveFailCycles && unit is { Index: > 0, MaxConsecutiveFailCycles: >= 0 };
}
