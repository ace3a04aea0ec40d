using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// Stands where the swarm stands. Once the swarm has stopped and let its arrows fly, as at a challenge's target, it is
/// moved as far as the shown arrows have moved from their places on the average, so that the count that follows it
/// goes with them. Until then it keeps still in the swarm, which spreads and loses arrows from one end of its line.
/// </summary>
internal sealed class AmidTheArrows : Component
{
    public required IReadOnlyList<Arrow> Arrows { get; init; }

    public required SplineFollower Follower { get; init; }

    protected override void OnLateFrame()
    {
        var holder = Object.Parent!;
        if (Follower.Following)
        {
            Object.LocalPosition = Vector3.Zero;
            return;
        }

        var (moved, shown) = (Vector3.Zero, 0);
        for (var i = 0; i < Arrows.Count; i++)
        {
            var arrow = Arrows[i];
            if (!arrow.Object.ActiveInHierarchy)
                continue;

            moved += arrow.Object.Position - Vector3.Transform(arrow.InitialLocalPosition, holder.WorldMatrix);
            shown++;
        }

        Object.Position = holder.Position + (shown == 0 ? Vector3.Zero : moved / shown);
    }
}
