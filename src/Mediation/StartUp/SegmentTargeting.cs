/*
 * Evaluates the server's segment rules against the player's variables and passes the resulting
 * segments to the mediation SDK. SetSegmentTargeting builds the variables once and runs Match on
 * each group, which returns a segment or null. MediationStartUp calls it before initializing the
 * SDK, and exceptions raised while matching are logged here, so they do not stop the start-up.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Tells the mediation SDK which of the server's user segments the player falls in.</summary>
internal static class SegmentTargeting
{
    public static void SetSegmentTargeting(IMediationSdk sdk)
    {
        // A null at any step of this path and an empty list end the same way: the SDK's collection
        // is left untouched.
        if (Core.OpenResponse?.segment_config?.segments is not { Count: > 0 } groups)
        {
            Log("Invalid segment configuration");
            return;
        }

        try
        {
            var player = RuleVariables.OfPlayer();
            player["isBuyer"] = LtvManager.GetInstance().IsBuyer;
            // OfType drops the nulls that Match returns for groups without a match. An exception
            // in one rule abandons the whole collection, including groups already matched.
            List<UserSegment> segments = [.. groups.Select(group => Match(group, player)).OfType<UserSegment>()];
            if (segments.Count == 0)
            {
                Log("No matching categories found for user in any segment group");
                return;
            }

            sdk.SetSegmentCollection(segments);
            Log("Successfully set segment collection");
        }
        catch (Exception exception)
        {
            HeronLog.LogError(LogFilters.Mediation, $"Error in segment targeting: {exception.Message}", false);
        }
    }

    private static UserSegment? Match(SegmentGroup group, Dictionary<string, object?> player)
    {
        var parser = new ExpressionParser();
        List<int> matches = [];
        foreach (var category in group.categories ?? [])
        {
            // A category with a null or empty condition matches every player. With categories 1
            // (no condition), 2 (false) and 3 (true), the segment carries 1 and 3.
            if (category.condition is { Length: > 0 } rule && !parser.EvaluateExpression(player, rule))
                continue;

            matches.Add(category.category_id);
            Log($"User matched category '{category.name}' (ID: {category.category_id}) in segment '{group.name}'");
        }

        if (matches.Count == 0)
            return null;

        Log($"Added segment '{group.name}' (ID: {group.segment_id}) with categories: {string.Join(", ", matches)}");
        return new UserSegment(group.segment_id, matches);
    }

    private static void Log(string message) => HeronLog.Log(LogFilters.Mediation, message);
}
