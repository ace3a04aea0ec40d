namespace Skyvolley.Mediation;

public sealed record PostBidConfig(
    bool PostBidEnabled, IReadOnlyList<PostBidAdUnitState> Units, bool DisableUnitAfterConsecutiveFailCycles)
{
    public bool IsFlowActive => PostBidEnabled && Units.Count > 0;
}

/// <summary>One unit of a live chain.</summary>
public sealed class PostBidAdUnitState
{
    /// <summary>Its place in the chain. The unit at 0 has no price floor.</summary>
    public required int Index { get; init; }

    public required string Id { get; init; }

    public required string PostbidAdUnitName { get; init; }

    /// <summary>Its floor is the previous unit's last eCPM times this. Always above 0.</summary>
    public required double FloorMultiplier { get; init; }

    public required int MaxRetryCount { get; init; }

    public required int MaxConsecutiveFailCycles { get; init; }

    public bool IsActive { get; init; } = true;

    /// <summary>0 until the first load that pays.</summary>
    public double LastECPM { get; internal set; }

    public int RetryAttempts { get; internal set; }

    public int ConsecutiveFailCycles { get; internal set; }

    public override string ToString() => FormattableString.Invariant(
        $"[{Index}]{Id}(mult={FloorMultiplier},maxRetry={MaxRetryCount},maxConsecFail={MaxConsecutiveFailCycles})");
}
