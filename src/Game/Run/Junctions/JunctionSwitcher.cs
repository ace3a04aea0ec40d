namespace Skyvolley.Game.Run;

/// <summary>At a fork, takes the swarm down the branch on the side to which it is steered.</summary>
public sealed class JunctionSwitcher : Component
{
    private const int LeftBranch = 1;
    private const int RightBranch = 2;

    private static readonly AppLocal<JunctionSwitcher?> Last = new();

    private SceneObject leftRightMover = null!;
    private SplineFollower? splineFollower;
    private int leftOrRight = RightBranch;

    public static JunctionSwitcher? Instance => Last.Value.IfAlive();

    /// <summary>The connection of the next junction that the swarm takes: 1 on the left, 2 on the right.</summary>
    public int LeftOrRight => leftOrRight;

    /// <summary>True while the left branch is forced.</summary>
    public bool BruteSet { get; private set; }

    /// <summary>How far to the right the swarm was steered when the choice was last made.</summary>
    public float XDirections { get; private set; }

    public void SetBruteLeftRight(bool settingUp)
    {
        (BruteSet, leftOrRight) = (settingUp, LeftBranch);
        Log.Info(settingUp ? "Setting path number True " : "Setting path number False ");
    }

    /// <summary>The very middle of the road keeps the last choice.</summary>
    public void CalculateLeftRightMoves()
    {
        XDirections = leftRightMover.LocalPosition.X;
        if (XDirections != 0f)
            leftOrRight = XDirections > 0f ? RightBranch : LeftBranch;
    }

    protected override void OnCreate()
    {
        Last.Value = this;
        leftRightMover = World.RequireByTag(Tags.LeftRightMover);
        splineFollower = leftRightMover.GetInParent<SplineFollower>();
    }

    protected override void OnEnable() => splineFollower?.NodePassed += TakeBranch;

    protected override void OnDisable() => splineFollower?.NodePassed -= TakeBranch;

    protected override void OnFrame()
    {
        if (!BruteSet)
            CalculateLeftRightMoves();
    }

    private void TakeBranch(IReadOnlyList<SplineConnection> passed)
    {
        var junction = passed[0];
        Log.Info($"{junction.Node.Object.Name} at point {junction.PointIndex}");
        if (junction.Node.Connections.ElementAtOrDefault(leftOrRight) is { } branch)
            splineFollower?.Switch(junction, branch);
    }
}
