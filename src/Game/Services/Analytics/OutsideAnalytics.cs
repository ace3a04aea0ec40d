/*
 * Passes chosen game moments to three SDK adapters reached through HeronCore.Instance. When the
 * instance or the wanted adapter is null, the call does nothing and throws nothing. Callers hand
 * over a level or a running total, and the milestone tables or AttributionTokens decide whether
 * anything is sent.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>The few moments that also go to the analytics, social-network and attribution SDKs.</summary>
internal static class OutsideAnalytics
{
    private static readonly int[] StartMilestones = [5, 10, 15, 20, 30, 40, 50, 60, 70, 80, 90, 100];
    /// <summary>
    /// Spreads StartMilestones and adds 120 and 150, so a level added there counts for completions
    /// too. Static fields are set in textual order, so this one must stay below it.
    /// </summary>
    private static readonly int[] CompletionMilestones = [.. StartMilestones, 120, 150];

    public static void Event(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        HeronCore.Instance?.FirebaseHeronAdapter?.LogEvent(name, parameters);

    public static void SocialEvent(string name) => HeronCore.Instance?.FacebookHeronAdapter?.LogAppEvent(
        name, 0f, new Dictionary<string, object?> { ["level"] = StoredLevel.Value });

    public static void CoinsSpent(long amount) =>
        Event("spend_virtual_currency", new Dictionary<string, object?> { ["value"] = amount });

    public static void LevelStarted(int level)
    {
        if (StartMilestones.Contains(level))
            Event($"level_started_{level}");
    }

    public static void LevelCompleted(int level)
    {
        if (CompletionMilestones.Contains(level))
        {
            Event($"level_complete_{level}");
            SocialEvent($"level_complete_{level}");
        }

        // Stands outside the milestone test: level 7 sends no event above, yet its attribution
        // token, if it has one, still goes out.
        Attribute(AttributionTokens.Current.ForLevel(level));
    }

    public static void RewardedTotalReached(int total) => Attribute(AttributionTokens.Current.ForRewardedTotal(total));

    private static void Attribute(string? token)
    {
        if (token is not null)
            HeronCore.Instance?.AdjustHeronAdapter?.TrackAdjustEvent(token);
    }
}
