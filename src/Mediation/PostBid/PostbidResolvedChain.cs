/*
 * Turns remote post-bid settings into a live chain in two steps. TryFromAdChain pairs the slots a,
 * b and c with the build's unit ids and drops those it cannot use. CreatePostBidManager then
 * filters and sorts the rest, and StateOf makes the mutable states that PostBidAdUnitManager works
 * on. Numbers from the settings pass through the first step raw and are brought into range only in
 * StateOf.
 */
using System.Diagnostics.CodeAnalysis;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>A slot of the remote chain settings, joined with the build's unit id for it.</summary>
public sealed record PostbidResolvedUnit(string AdUnitId, string PostbidAdUnitName)
{
    public bool Enabled { get; init; } = true;

    public int Order { get; init; }

    public double Multiplier { get; init; } = 1.0;

    public int MaxRetry { get; init; } = 1;

    public int MaxConsecutiveFailCycles { get; init; }

    public static string GetPostBidAdUnitId(PostbidResolvedUnit? unit) => unit?.AdUnitId ?? "";
}

/// <summary>The usable slots of one format's remote chain settings, in a, b, c order.</summary>
public sealed record PostbidResolvedChain(
    bool Enabled, bool DisableUnitAfterConsecutiveFailCycles, IReadOnlyList<PostbidResolvedUnit> Units)
{
    /// <returns>False when the section is missing or off, or none of its slots is both on and has an id.</returns>
    public static bool TryFromAdChain(
        PostbidAdunitsConfig? section,
        string idA,
        string idB,
        string idC,
        string postbidChainKey,
        [NotNullWhen(true)] out PostbidResolvedChain? chain)
    {
        chain = null;
        if (section is not { enabled: true })
            return false;

        List<PostbidResolvedUnit> units = [];
        TryAddResolvedUnit(units, section.adunit_a, idA, $"{postbidChainKey}_adunit_a");
        TryAddResolvedUnit(units, section.adunit_b, idB, $"{postbidChainKey}_adunit_b");
        TryAddResolvedUnit(units, section.adunit_c, idC, $"{postbidChainKey}_adunit_c");
        if (units.Count > 0)
            chain = new PostbidResolvedChain(true, section.disable_unit_after_consecutive_fail_cycles, units);
        return chain is not null;
    }

    /// <summary>The live chain: the usable units by ascending order. The manager is null when there are none.</summary>
    public (PostBidConfig Config, PostBidAdUnitManager? Manager) CreatePostBidManager()
    {
        // Both records can also be built without TryFromAdChain, so its checks are repeated here.
        // The sort is stable: slots with equal order keep their a, b, c sequence.
        var states = Units
            .Where(unit => Enabled && unit.Enabled && unit.AdUnitId.Length > 0)
            .OrderBy(unit => unit.Order)
            .Select(StateOf)
            .ToList();
        if (states.Count == 0)
            return (new PostBidConfig(false, [], false), null);

        // Config and manager share these new state objects, so a second call gives a chain whose
        // eCPMs and fail counts start from 0.
        var config = new PostBidConfig(true, states, DisableUnitAfterConsecutiveFailCycles);
        PostBidAdUnitManager.Log($"Floor units: {string.Join(", ", states)}");
        return (config, new PostBidAdUnitManager(config));
    }

    private static void TryAddResolvedUnit(
        List<PostbidResolvedUnit> units, PostbidAdunitConfig? slot, string adUnitId, string postbidAdUnitName)
    {
        if (slot is not { enabled: true } || adUnitId.Length == 0)
            return;

        units.Add(new PostbidResolvedUnit(adUnitId, postbidAdUnitName)
        {
            Order = slot.order,
            Multiplier = slot.multiplier,
            MaxRetry = slot.max_retry,
            MaxConsecutiveFailCycles = slot.max_consecutive_fail_cycles,
        });
    }

    /// <summary>
    /// The index is the place after filtering and sorting: orders 10 and 30 give 0 and 1. The
    /// manager finds neighbours at index plus or minus one, so gaps would break the chain. A
    /// multiplier of 0, below 0 or not finite becomes 1.0. A retry count of -5 becomes -1, without
    /// limit, and 0 becomes 1.
    /// </summary>
    private PostBidAdUnitState StateOf(PostbidResolvedUnit unit, int index) => new()
    {
        Index = index,
        Id = unit.AdUnitId,
        PostbidAdUnitName = unit.PostbidAdUnitName,
        FloorMultiplier = unit.Multiplier > 0 && double.IsFinite(unit.Multiplier) ? unit.Multiplier : 1.0,
        MaxRetryCount = unit.MaxRetry < 0 ? PostBidAdUnitManager.UnlimitedRetries : Math.Max(unit.MaxRetry, 1),
        MaxConsecutiveFailCycles = !DisableUnitAfterConsecutiveFailCycles ? 0
            : index == 0 ? PostBidAdUnitManager.UnlimitedConsecutiveFailCycles
            : unit.MaxConsecutiveFailCycles,
    };
}
