/*
 * Builds the cannon emplacement as one template: the gun, a cannoneer on either side, the reward
 * text and a tripwire ahead of them. Build assembles the scene tree and wires it to two
 * controllers: CannonBehavior takes the ball template, the muzzle effect and the animators, while
 * CannoneerEnemies takes the crew, the reward and that same CannonBehavior. Each cannoneer must be
 * complete before the wiring, since Build reads his animator from the Enemy component that
 * Embodying attaches.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// A cannon between its two cannoneers. Its origin is the barrel, which is as high as the swarm flies.
/// </summary>
public static class CannonTemplate
{
    private const float Range = 30f;
    private const float CrewDistance = 0.78f;

    private static readonly Template Ball = new("Cannon Ball", BuildBall);

    public static Template Cannon { get; } = new("Cannon", Build);

    private static SceneObject Build()
    {
        var rig = new CannonRig();
        (Cannoneer Member, SceneObject Model)[] hands = [Cannoneer(-CrewDistance), Cannoneer(CrewDistance)];
        var crew = hands.Select(pair => pair.Member).ToArray();
        var reward = Reward(0.6f);
        // The root hangs Lift above the road, so the emplacement is lowered by as much to stand on
        // it. Heights inside it count from the road, but CannonBallSpawnHeight counts from the
        // root and so has Lift taken off.
        var ground = new SceneObject("Emplacement").Placed(0f, -EnemyTemplates.Lift, 0f)
            .With(rig.Model, reward.Object.Placed(0f, 2f, 2f))
            .With(crew.Select(member => member.Object));
        var cannon = new CannonBehavior
        {
            FireAnimationDelay = CannonRig.SwellSeconds,
            CannonBallSpawnHeight = CannonRig.Muzzle.Y - EnemyTemplates.Lift,
            CannonBall = Ball,
            ShootFX = ground.Add(Effects.CannonShot.Unlit().Placed(0f, CannonRig.Muzzle.Y, CannonRig.Muzzle.Z)),
            CannonAnimator = rig.Animator,
            CannoneerAnimators = [.. crew.Select(member => member.Object.Require<Enemy>().Animator)],
        };
        var crewing = new CannoneerEnemies
        {
            Cannoneers = crew,
            CannonBehavior = cannon,
            RewardTxt = reward,
            DeathFX = ground.Add(Effects.CrewDeath.Unlit().Placed(0f, 1f, 0f)),
        };
        var trigger = new SceneObject("Trigger").With(Tripwire(Layers.Arrow, -Range), new CannonTrigger());
        return new SceneObject("").With(new SplinePositioner(), cannon, crewing, ground, trigger)
            .With(new ClearOfCamera { Parts = [rig.Model, .. hands.Select(pair => pair.Model)] });
    }

    /// <summary>Its reach extends to the middle, so that a shot at the cannon itself counts too.</summary>
    /// <returns>The cannoneer, and its model, which may shrink without changing its reach.</returns>
    private static (Cannoneer Member, SceneObject Model) Cannoneer(float x)
    {
        var member = new Cannoneer();
        // For x = -0.78 the centre is at 0.39 and the box spans -0.41 to 1.19 about him, or -1.19
        // to 0.41 about the cannon, so the two boxes overlap across the middle.
        var reach =
            new BoxCollider { Senses = Layers.Arrow, Centre = new(-x / 2f, 1.3f, 0f), Size = new(1.6f, 2.6f, 0.8f) };
        var rig = CharacterRig.Cannoneer().FacingSwarm();
        new SceneObject("Cannoneer").Placed(x, 0f, 0f)
            .With(member, reach)
            .Embodying(rig, EnemyType.Cannon);
        return (member, rig.Model);
    }

    private static SceneObject BuildBall()
    {
        // Made before its CannonBall, whose mesh and explosion are attached to this object while
        // its properties are being filled in.
        var ball = new SceneObject("")
            .With(new Body(), new SphereCollider { Senses = Layers.Arrow, Radius = CannonRig.BallRadius });
        return ball.With(new CannonBall
        {
            Mesh = ball.Add(new MeshRenderer(CannonRig.Ball)),
            Explosion = ball.Add(Effects.Explosion.Unlit().Scaled(0.6f)),
        });
    }
}
