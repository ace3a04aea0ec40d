namespace Skyvolley.Sdk;

public enum Milestone
{
    InterstitialsWatched,
    RewardedWatched,
    Level,
    MinutesPlayed,

    /// <summary>The US dollars of a single impression.</summary>
    Revenue,
}

/// <summary>
/// The attribution service's token for each milestone. They belong to an account, and this game has none.
/// </summary>
public sealed class AdjustTokens(IReadOnlyDictionary<(Milestone Kind, int Value), string> tokens)
{
    private static readonly int[] AdvertsWatched = [10, 25, 50];
    private static readonly int[] Levels = [20, 50, 100, 200, 300, 500, 1000];
    private static readonly int[] Minutes = [30, 60, 120, 210];
    private static readonly int[] Dollars = [1, 2, 5, 10];

    public static AdjustTokens None { get; } = new(new Dictionary<(Milestone, int), string>());

    /// <summary>Empty when the value is no milestone, or has no token.</summary>
    public string this[Milestone kind, int value] =>
        ValuesOf(kind).Contains(value) ? tokens.GetValueOrDefault((kind, value), "") : "";

    /// <summary>In rising order.</summary>
    public static IReadOnlyList<int> ValuesOf(Milestone kind) => kind switch
    {
        Milestone.Level => Levels,
        Milestone.MinutesPlayed => Minutes,
        Milestone.Revenue => Dollars,
        _ => AdvertsWatched,
    };
}
