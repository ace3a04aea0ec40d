using static Skyvolley.Game.Art.Paint;
using static Skyvolley.Game.Art.Sprays;

namespace Skyvolley.Game.Art;

/// <summary>
/// Every particle effect, sized for an object of scale 1 at the middle of what happens. Most play whenever their
/// object is shown; those that say so wait for <see cref="ParticleSystem.Play"/>.
/// </summary>
public static class Effects
{
    private static readonly Vector3 GatePane = new(1.9f, 1.8f, 0.2f);
    private static readonly Vector3 AroundSwarm = new(1.6f, 0.3f, 1.2f);

    public static Template GoodGate { get; } = Shown(
        "Good Gate",
        Drift(Bits.Chevron, 12, GatePane, 4f, Sky, Ice),
        Glints(Bits.Sparkle, 12, 0.5f, Snow, Lemon) with { Volume = GatePane });

    public static Template BadGate { get; } = Shown(
        "Bad Gate",
        Puffs(6, 0.36f, Coral, Snow) with { Volume = GatePane },
        Tumble(Bits.Shard, 12, 0.35f, Red, Coral) with { Volume = GatePane });

    public static Template BrokenGlass { get; } = Shown(
        "Broken Glass",
        Tumble(Bits.Shard, 22, 0.45f, Ice.WithAlpha(0.8f), Snow.WithAlpha(0.7f)) with
        {
            Material = Bits.Glassy,
            Volume = GatePane,
            Direction = new Vector3(0f, 0.5f, 1f),
        });

    /// <summary>Snapped arrows, thrown forward so that the camera does not leave them behind at once.</summary>
    public static Template Debris { get; } = Shown(
        "Debris",
        Tumble(Bits.Splinter, 16, 0.45f, Gold, Wood, Snow) with
        {
            Direction = new Vector3(0f, 0.7f, 1f),
            Speed = (6f, 10f)
        });

    public static Template EnemyDeath { get; } =
        Shown("Enemy Death", Puffs(5, 0.55f, Snow), Glints(Bits.Star, 4, 0.45f, Lemon), Coins(4));

    public static Template MinionHit { get; } =
        Shown("Minion Hit", Puffs(4, 0.4f, Snow), Glints(Bits.Star, 3, 0.35f, Lemon));

    public static Template MinionCoins { get; } = Shown("Minion Coins", Coins(3));

    public static Template Sweat { get; } = Shown(
        "Sweat",
        Tumble(Bits.Drop, 0, 0.22f, Sky).Steadily(8f) with { Speed = (2f, 3f), Lifetime = 0.4f, FollowsObject = true });

    public static Template Dust { get; } = Shown(
        "Dust",
        Puffs(0, 0.6f, Cream, Snow)
            .Steadily(26f) with
        { Volume = new Vector3(2.4f, 0.1f, 1.5f), Speed = (0.5f, 1.5f) });

    public static Template ChestCoins { get; } = Shown(
        "Chest Coins",
        Coins(30) with { Speed = (6f, 11f), Scatter = 0.3f, Lifetime = (0.9f, 1.3f), Size = 0.45f },
        Glints(Bits.Sparkle, 14, 0.7f, Snow, Lemon),
        Flash(1.7f, Snow));

    /// <summary>The blast goes along the object's -z, as a cannon's ball does.</summary>
    public static Template CannonShot { get; } = Shown(
        "Cannon Shot",
        Flash(1.8f, Lemon),
        Puffs(9, 0.6f, Snow, Silver) with { Direction = -Vector3.UnitZ, Scatter = 0.45f });

    /// <summary>A round, white-hot core that swells into fire and then smoke: a flat flash this big reads as paper.</summary>
    public static Template Explosion { get; } = Shown(
        "Explosion",
        Puffs(3, 1.5f, Lemon, Gold) with
        {
            Material = Bits.Bright,
            Lifetime = (0.14f, 0.22f),
            Speed = (0.5f, 1.5f),
            SizeOverLife = Swell,
        },
        Puffs(7, 0.95f, Orange, Gold, Red) with { Material = Bits.Bright, Lifetime = (0.25f, 0.45f) },
        Puffs(6, 0.75f, Slate, Steel) with { Gravity = -7f, Lifetime = (0.5f, 0.8f) },
        Glints(Bits.Sparkle, 10, 0.5f, Lemon) with { Speed = (8f, 14f) });

    public static Template CrewDeath { get; } =
        Shown("Crew Death", Puffs(10, 0.8f, Snow, Silver), Glints(Bits.Star, 6, 0.5f, Lemon), Coins(12));

    public static Template Anger { get; } = Shown(
        "Anger",
        Puffs(0, 0.3f, Red, Slate).Steadily(14f) with { Scatter = 0.4f },
        Glints(Bits.Sparkle, 0, 0.3f, Lemon, Orange).Steadily(20f) with { FollowsObject = true, Lifetime = 0.25f });

    /// <summary>Waits to be played.</summary>
    public static Template OrbIdle { get; } = OnCall(
        "Orb Idle", Drift(Bits.Sparkle, 0, new Vector3(0.8f), 0.8f, Snow, Lemon)
            .Steadily(5f) with
        { Size = (0.15f, 0.3f) });

    /// <summary>Waits to be played.</summary>
    public static Template OrbCollected { get; } =
        OnCall("Orb Collected", Flash(1.3f, Snow), Glints(Bits.Star, 10, 0.35f, Lemon, Mint, Pink));

    /// <summary>Waits to be played; a fountain that falls over about 6 units.</summary>
    public static Template Confetti { get; } = OnCall(
        "Confetti",
        Tumble(Bits.Paper, 160, 0.24f, [.. Rainbow]) with
        {
            Material = Bits.Bright,
            Volume = new Vector3(4f, 0.5f, 4f),
            Scatter = 0.35f,
            Speed = (7f, 17f),
            Gravity = 5f,
            Drag = 2.4f,
            Lifetime = (2.5f, 4f),
        });

    /// <summary>Waits to be played.</summary>
    public static Template ArrowUpgrade { get; } = OnCall(
        "Arrow Upgrade", Drift(Bits.Chevron, 12, AroundSwarm, 3.5f, Lime, Mint), Glints(Bits.Sparkle, 8, 0.35f, Snow));

    /// <summary>Waits to be played.</summary>
    public static Template IncomeUpgrade { get; } =
        OnCall("Income Upgrade", Coins(12) with { Scatter = 0.25f, Size = 0.28f },
            Glints(Bits.Sparkle, 8, 0.35f, Lemon));

    /// <summary>For a <see cref="ModelStand"/>: sparks that rise through a box 4 wide and 4 high.</summary>
    public static Template Embers { get; } = Shown(
        "Embers",
        Drift(Bits.Sparkle, 0, new Vector3(4f, 4f, 0.1f), 0.9f, Lemon, Gold, Snow).Steadily(14f) with
        {
            Lifetime = (1.2f, 2.2f),
            Size = (0.1f, 0.28f),
            FollowsObject = true,
        });

    /// <summary>Flakes that sink through a box 8 wide, 10 high and 8 deep.</summary>
    public static Template Snowfall { get; } = Shown(
        "Snowfall",
        Drift(Bits.Dot, 60, new Vector3(8f, 10f, 8f), -1.4f, Snow) with
        {
            Rate = 45f,
            Scatter = 0.25f,
            Lifetime = (2f, 4f),
            Size = (0.05f, 0.12f),
            FollowsObject = true,
        });

    private static Template Shown(string name, params ParticleEffect[] sprays) =>
        Mix(name, sprays, playsOnEnable: true);

    private static Template OnCall(string name, params ParticleEffect[] sprays) =>
        Mix(name, sprays, playsOnEnable: false);

    private static Template Mix(string name, ParticleEffect[] sprays, bool playsOnEnable) => new(name, () =>
        new SceneObject(name)
            .With(sprays.Select(spray => new ParticleSystem(spray) { PlaysOnEnable = playsOnEnable })));
}
