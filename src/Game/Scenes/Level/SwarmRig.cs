using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// The swarm, from the outside in: the follower on the road, the mover that is steered, the object that is squeezed,
/// and the pool of arrows.
/// </summary>
public sealed class SwarmRig
{
    /// <summary>Above the road.</summary>
    public const float FlightHeight = 0.9f;

    private const int PoolSize = 300;
    private const float FullRadius = 0.95f;

    /// <summary>At the built-in sensitivity of 10, a drag of half the screen crosses the road.</summary>
    private const float SteeringScale = 4f * GatesNavigator.MOVE_MAX / 10f;

    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    private readonly CapsuleCollider capsule = new() { Layer = Layers.SwarmBody, Radius = 0f, Height = 0f };

    public SwarmRig()
    {
        List<Arrow> pool = [.. Enumerable.Range(0, PoolSize).Select(ArrowAt)];
        Arrows = new SceneObject("Arrows") { Tag = Tags.Arrows }
            .With(PlatformBox(), new ArrowsEndPlatformColliderHandler())
            .With(pool.Select(arrow => arrow.Object));
        Arrows.With(
            new ArrowUpgradeEffect { UpgradeEffects = [Emitter(Arrows, Effects.ArrowUpgrade)] },
            new IncomeUpgradeEffect { UpgradeEffects = [Emitter(Arrows, Effects.IncomeUpgrade)] },
            new LineInDepth { Arrows = pool });
        Middle = Arrows.Add(new SceneObject("Middle").With(new AmidTheArrows { Arrows = pool, Follower = Follower }));

        var swarm = new Swarm { Arrows = pool };
        var squeezed = new SceneObject("Swarm") { Tag = Tags.Swarm }.With(swarm, ArrowTemplates.Changer(swarm), Arrows);
        var confetti = Effects.Confetti.Build().Placed(0f, 0f, 7f);
        confetti.Name = LevelEndBonusWithMultipliers.ConfettiName;
        Root = new SceneObject(EndLevelCameraRemoteManager.FollowerName) { Tag = Tags.ArrowHolder }
            .With(Follower, new FollowerTag(), new JunctionSwitcher(), confetti)
            .With(Mover().With(squeezed, ContactVolume(), SwarmShadow.Under(pool)));
    }

    public SceneObject Root { get; }

    public SplineFollower Follower { get; } = new();

    public SceneObject Arrows { get; }

    /// <summary>Where the shown arrows are, wherever they fly.</summary>
    public SceneObject Middle { get; }

    /// <summary>The counter of this swarm, for the run's object.</summary>
    public ArrowSpawner Spawner() => new() { ColliderArrow = capsule };

    /// <summary>Each is rolled its own way, and the outer ones are smaller, or a big swarm would be one blot.</summary>
    private static Arrow ArrowAt(int index) => ArrowTemplates.InSwarm(
        PlaceOf(index),
        roll: 35f * MathF.Sin(index * 1.7f),
        size: float.Lerp(1.1f, 0.62f, MathF.Sqrt((float)index / PoolSize)),
        shown: index == 0);

    /// <summary>
    /// Outward from the centre like the seeds of a sunflower, and swept back into a cone. The first arrow leads, so a
    /// swarm that spans two gates takes the one it is aimed at.
    /// </summary>
    private static Vector3 PlaceOf(int index)
    {
        if (index == 0)
            return Vector3.Zero;

        // Looser in the middle than at the rim, so that a handful of arrows can be told apart.
        var radius = FullRadius * MathF.Pow((index + 1f) / PoolSize, 0.42f);
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        var stagger = index * 7 % 11 * 0.06f;
        return new Vector3(radius * cos, 0.45f * radius * sin, -0.1f - 0.45f * radius - stagger);
    }

    private static SceneObject Mover() => new SceneObject("Mover") { Tag = Tags.LeftRightMover }
        .Placed(0f, FlightHeight, 0f)
        .With(
            new SidewaysTranslator { Scale = SteeringScale },
            new DragSteering(),
            new SidewaysConstraint { Min = -GatesNavigator.MOVE_MAX, Max = GatesNavigator.MOVE_MAX },
            new SphereCollider { Layer = Layers.SwarmBody, Radius = 0.05f });

    /// <summary>As wide as a platform: whoever stands on one is met, however the arrows are spread.</summary>
    private static BoxCollider PlatformBox() => new()
    {
        Enabled = false,
        Layer = Layers.SwarmBody,
        Size = new Vector3(LevelEndModels.PlatformWidth, 1f, ArrowTemplates.Length),
    };

    private static ParticleSystem Emitter(SceneObject parent, Template effect) =>
        parent.Add(effect.Build()).Require<ParticleSystem>();

    /// <summary>Scaled so that the radius which the spawner gives it comes to half the width of the swarm.</summary>
    private SceneObject ContactVolume() =>
        new SceneObject("Contact Volume").Placed(0f, 0f, -0.5f).Scaled(0.5f / ArrowSpawner.RadiusPerWidth)
            .With(capsule);
}
