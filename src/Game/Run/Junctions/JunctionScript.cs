namespace Skyvolley.Game.Run;

/// <summary>At a fork, sends the follower beside it down any of the joined splines, its own included.</summary>
public sealed class JunctionScript : Component
{
    protected override void OnStart()
    {
        var follower = Object.Require<SplineFollower>();
        follower.NodePassed += passed => follower.Switch(passed[0], Chance.Game.Pick(passed[0].Node.Connections));
    }
}

internal static class JunctionExtensions
{
    /// <summary>
    /// Moves a follower that has just passed a junction onto a branch, as far along as it had overshot.
    /// </summary>
    public static void Switch(this SplineFollower follower, SplineConnection junction, SplineConnection branch)
    {
        var overshoot = junction.Spline.Path.LengthBetween(junction.Percent, follower.Percent);
        follower.Spline = branch.Spline;
        follower.Percent = branch.Spline.Path.Travel(branch.Percent, overshoot, follower.Direction);
    }
}
