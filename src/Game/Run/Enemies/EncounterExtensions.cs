using System.Globalization;

namespace Skyvolley.Game.Run;

/// <summary>What hordes, bombers and cannons have in common.</summary>
internal static class EncounterExtensions
{
    /// <summary>Stands a start detector on the road, that far before where a follower starts.</summary>
    public static void PlaceBefore(this SceneObject detector, SplineFollower follower, float distance, Vector3 offset)
    {
        if (follower.Spline is not { } road)
            return;

        var point = road.Evaluate(road.Path.Travel(follower.StartPercent, distance, SplineDirection.Backward));
        (detector.Position, detector.Rotation) = (point.Position, point.Rotation);
        detector.LocalPosition += offset;
    }

    public static void ShowReward(this WorldText label, int coins)
    {
        label.WriteReward(coins);
        label.Object.SetActive(true);
    }

    /// <summary>Writes the label while it is still hidden, for one that is shown later.</summary>
    public static void WriteReward(this WorldText label, int coins) =>
        label.Text = string.Create(CultureInfo.InvariantCulture, $"+{coins}");
}
