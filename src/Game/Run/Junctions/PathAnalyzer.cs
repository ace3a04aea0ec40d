namespace Skyvolley.Game.Run;

/// <summary>A zone in which the swarm takes the left branch of a fork, however it is steered.</summary>
public sealed class PathAnalyzer : Component
{
    protected override void OnTriggerStay(Collider other) => Force(other, true);

    protected override void OnTriggerExit(Collider other) => Force(other, false);

    private static void Force(Collider other, bool isForced)
    {
        if (other.Tag == Tags.LeftRightMover)
            JunctionSwitcher.Instance?.SetBruteLeftRight(isForced);
    }
}
