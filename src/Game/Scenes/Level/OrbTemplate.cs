/*
 * Builds the orb in two levels: the root holds the pickup logic, the sensing sphere and the spline
 * follower, while a child bead holds the spin, the mesh and both particle effects.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>An orb that turns in the air above its origin, as high as the swarm flies.</summary>
public static class OrbTemplate
{
    public static Template Orb { get; } = new("Orb", Build);

    private static SceneObject Build()
    {
        var bead = new SceneObject("Bead").Placed(0f, SwarmRig.FlightHeight, 0f).With(new Turning());
        var collectable = new Collectable
        {
            CollectableType = CollectableType.Orbs,
            Renderer = bead.Add(new MeshRenderer(OrbModel.Mesh, OrbModel.Material)),
            Idle = [bead.Add(Effects.OrbIdle.Build()).Require<ParticleSystem>()],
            Collecting = [bead.Add(Effects.OrbCollected.Build()).Require<ParticleSystem>()],
        };
        // Sits on the root, not the bead, so its centre repeats the bead's offset, which must
        // already be set.
        var reach = new SphereCollider { Senses = Layers.Swarm, Centre = bead.LocalPosition, Radius = OrbModel.Radius };
        return new SceneObject("").With(collectable, reach, new SplineFollower(), bead);
    }

    private sealed class Turning : Component
    {
        private const float DegreesPerSecond = 200f;

        /// <summary>
        /// Scaled by frame time: a 0.02 s frame turns 4 degrees, a full turn takes 1.8 s.
        /// </summary>
        protected override void OnFrame() =>
            Object.LocalRotation *= Placement.Euler(0f, DegreesPerSecond * Time.Delta, 0f);
    }
}
