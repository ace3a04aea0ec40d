using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>The enemies that stand alone. All but the bomber face -z, where the swarm comes from.</summary>
public static class EnemyTemplates
{
    /// <summary>Level texts put a bomber or a cannon this far above the road.</summary>
    public const float Lift = 1f;

    /// <summary>Tall enough that no arrow flies over even the smallest.</summary>
    private const float ReachHeight = 2.6f;

    /// <summary>The arrows stop this far before the giant, or the camera would coast on into its belly.</summary>
    private const float GiantReach = 3.5f;
    private const int ArrowsInGiant = 40;

    public static EnemyDatabase Database { get; } = new(
    [
        .. Enum.GetValues<EnemyCategory>().Select(skin => new SingleEnemyCategory(
            skin,
            SmallEnemy: new($"{skin} Minion", () => Standing(skin, EndEnemySize.Small, EnemyType.Minion, 0.43f)),
            MediumEnemy: new($"{skin} Regular", () => Standing(skin, EndEnemySize.Medium, EnemyType.Regular, 0.57f)),
            LargeEnemy: new($"{skin} Giant", () => Standing(skin, EndEnemySize.Large, EnemyType.Giant, 0.79f)),
            EndGuy: new($"{skin} End Guy", () => EndGuy(skin)))),
    ]);

    public static Template Bomber { get; } = new("Bomber", BuildBomber);

    /// <summary>
    /// Gives an object a character's model, and makes it something that arrows can stick in and kill.
    /// </summary>
    internal static SceneObject Embodying(
        this SceneObject root, CharacterRig rig, EnemyType type, EndEnemySize size = default,
        WorldText? badge = null) =>
        root.With(
            rig.Model.With(rig.Animator, new EnemyMeshSwitch { BakedMesh = rig.Baked }),
            new Enemy { Animator = rig.Animator, EndEnemySize = size },
            new EnemyHealth
            {
                EnemyType = type,
                ArrowToSpawn = ArrowTemplates.Stuck,
                ChestPoint = rig.Chest,
                HealthBar = badge?.Object,
                HealthCount = badge,
            });

    internal static CharacterRig FacingSwarm(this CharacterRig rig)
    {
        rig.Model.Rotated(0f, 180f, 0f);
        return rig;
    }

    private static SceneObject Standing(EnemyCategory skin, EndEnemySize size, EnemyType type, float radius)
    {
        var rig = CharacterRig.Build(skin, size).FacingSwarm();
        var badge = Caption("", 0.48f);

        // Edged in red, so that it is not read as part of the gate or the multiplier behind it.
        badge.Outline = Paint.Wine;
        var enemy = new SceneObject("").Embodying(rig, type, size, badge).With(
            new CoinCarrier { ParticlesPrefab = Effects.EnemyDeath },
            new ClearOfCamera { Parts = [rig.Model], Riders = [badge.Object] },
            Reach(radius, Vector3.UnitY * (ReachHeight / 2f)),
            badge.Object.Placed(0f, rig.Baked.Bounds.Max.Y + 0.4f, 0f));
        enemy.Require<EnemyHealth>().OutOfHitPoints += () => badge.Object.SetActive(false);
        return enemy;
    }

    private static CapsuleCollider Reach(float radius, Vector3 centre) => new()
    {
        Layer = Layers.Enemy,
        Senses = Layers.Swarm,
        Radius = radius,
        Height = 2f * ReachHeight,
        Centre = centre,
    };

    private static SceneObject EndGuy(EnemyCategory skin)
    {
        var rig = CharacterRig.Build(skin, EndEnemySize.EndGuy).FacingSwarm();
        List<MeshRenderer> arrows = [.. Enumerable.Range(1, ArrowsInGiant).Select(ArrowInGiant)];
        var volley = rig.Chest.Add(new SceneObject("Arrows In Giant") { ActiveSelf = false })
            .With(arrows.Select(arrow => arrow.Object));

        // The giant comes first: it takes every arrow, so its health is never put to the test. Nor does it sense the
        // swarm's body, which coasts on for a moment after the last arrow is spent.
        return new SceneObject("")
            .With(new MegaEnemy { Animator = rig.Animator, FixArrows = volley, HitArrows = arrows })
            .Embodying(rig, EnemyType.Giant, EndEnemySize.EndGuy)
            .With(Tripwire(Layers.Arrow, -GiantReach));
    }

    private static MeshRenderer ArrowInGiant(int number)
    {
        var (sin, cos) = MathF.SinCos(number * 2.4f);
        var outward = MathF.Sqrt((float)number / ArrowsInGiant);
        var direction = Vector3.Normalize(new Vector3(outward * cos, outward * sin, -1f));
        var arrow = ArrowTemplates.Plain.Build().Scaled(1.5f);
        (arrow.LocalPosition, arrow.LocalRotation) = (direction * 1.5f, Placement.LookAlong(-direction));
        return arrow.Require<MeshRenderer>();
    }

    private static SceneObject BuildBomber()
    {
        var rig = CharacterRig.Bomber();
        var follower = new SplineFollower { Direction = SplineDirection.Backward };
        var detector = new SceneObject("Detector") { ActiveSelf = false }
            .With(Tripwire(Layers.Arrow))
            .Add(new BomberStartDetector());
        var bomber = new SceneObject("").Embodying(rig, EnemyType.Bomber);
        var movement = new BomberMovement
        {
            Animator = rig.Animator,
            Follower = follower,
            MeshSwitch = rig.Model.Placed(0f, -Lift, 0f).Require<EnemyMeshSwitch>(),
            Explosion = bomber.Add(Effects.Explosion.Unlit()),
            Angry = rig.Model.Add(Effects.Anger.Unlit().Placed(0f, rig.Height, 0f)),
            StartDetector = detector,
            JumpAnimDuration = 0.6f,
            ColliderDistance = 26f,
        };
        return bomber.With(follower, movement, Reach(0.42f, Vector3.Zero), detector.Object);
    }
}
