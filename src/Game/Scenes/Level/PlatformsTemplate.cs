using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.LevelEndModels;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// The end of a regular level: a row of ever better guarded platforms, and the giant's arena beyond them.
/// </summary>
public static class PlatformsTemplate
{
    private const float ApronLength = 3f;
    private const float GuardSpacing = 1.55f;
    private const float RankScale = 0.8f;

    /// <summary>
    /// Painted on the floor at the front of the platform, before the guards, where nothing stands, so that it lies
    /// under whoever is seen beyond it and never over them.
    /// </summary>
    private const float LabelHeight = 0.03f, LabelZ = -3.3f, LabelSize = 1.1f;

    /// <summary>
    /// The guards stand close behind the multiplier, in the rank's own scale, the larger a little further back. The
    /// back of the platform is left to them to fall on, and clear of the next platform's multiplier, so that it is seen
    /// over their heads.
    /// </summary>
    private const float RankFront = -2.125f, RankDepthPerSize = 0.4375f;

    /// <summary>The swarm is put on the platforms' path half a physics step past the finish line, on average.</summary>
    private const float PathStart = FinishLines.FromRoadEnd + 0.08f;

    /// <summary>The small, medium and large enemies of each platform, from left to right.</summary>
    private static readonly string[] Guards =
        ["S", "SS", "SSS", "MM", "L", "MSM", "MMM", "ML", "SLS", "MLM", "LL", "MMMM", "SMLS", "LML", "MLMM", "LLL"];

    private static readonly float ArenaCentre = ApronLength + Guards.Length * PlatformLength + ArenaRadius - 0.6f;
    private static readonly Mesh Entrance = Apron(ApronLength);

    public static Template Platforms { get; } = new("Platforms", Build);

    private static SceneObject Build()
    {
        MultiplierPlatform[] platforms = [.. Guards.Select(Platform)];
        WorldText[] signs = [Caption("", 0.7f, 1.4f), Caption("", 0.7f, 1.4f)];
        var arena = Model("Arena", Arena).Placed(0f, 0f, ArenaCentre).With(
            new SceneObject("Giant").With(Guard(EndEnemySize.EndGuy), Sign(signs[0], -2.9f), Sign(signs[1], 2.9f)));
        var root = new SceneObject("")
            .With(Model("Apron", Entrance).Placed(0f, 0f, ApronLength / 2f), arena)
            .With(platforms.Select(platform => platform.Object));

        var phase = new LevelEndBonusWithMultipliers
        {
            Computer = new Spline(SplinePath.Through(new(0f, 0f, PathStart), new(0f, 0f, ArenaCentre + ArenaRadius))),
            Camera = RunCameras.Wide("Platform Camera"),
            Platforms = platforms,
            FinishLine = FinishLines.Plain(),
            Enemies = [.. platforms.Select(platform => platform.Object).Append(arena).SelectMany(EnemiesOn)],
            MegaEnemyMultipliers = signs,
        };
        var cameras = RunCameras.Ends();
        return root
            .With(phase.Computer, phase, new EndLevelCameraRemoteManager { EndCameras = cameras })
            .With(new StandardLevelEndPlatform(), new EndLevelTag())
            .With(phase.Camera.Object, phase.FinishLine.Object.Placed(0f, 0f, ArenaCentre + 1f))
            .With(cameras.Select(camera => camera.Object));
    }

    private static MultiplierPlatform Platform(string guards, int index)
    {
        var color = PlatformColor(PlatformHues, index / (Guards.Length - 1f));
        var multiplier = 1f + index * LevelEndBonusWithMultipliers.MultiplierPerPlatform;
        var label = new SceneObject("Caption").Placed(0f, LabelHeight, LabelZ).Rotated(90f, 0f, 0f).With(new WorldText
        {
            Text = FormattableString.Invariant($"x{multiplier:0.0}"),
            Height = LabelSize,
            MaxWidth = PlatformWidth * 0.7f,
            Outline = Paint.Ink,
        });
        var rank = guards.Select((letter, place) => InRank((EndEnemySize)"SML".IndexOf(letter), place, guards.Length));
        var trigger = new BoxCollider
        {
            Senses = Layers.Arrow | Layers.Enemy,
            Centre = Vector3.UnitY,
            Size = new(PlatformWidth, 3f, PlatformLength),
        };
        return Model($"Platform {index + 1}", LevelEndModels.Platform, Material.Default with { Color = color })
            .Placed(0f, 0f, ApronLength + (index + 0.5f) * PlatformLength)
            .With(trigger, Model("Lamps", Lamps), label)
            .With(new SceneObject("Rank").Scaled(RankScale).With(rank))
            .Add(new MultiplierPlatform());
    }

    /// <summary>The smaller stand further forward, so that a thin swarm still gets its kill.</summary>
    private static SceneObject InRank(EndEnemySize size, int place, int count) =>
        Guard(size).Placed(GuardSpacing * (place - (count - 1) / 2f), 0f, RankFront + RankDepthPerSize * (int)size);

    private static SceneObject Guard(EndEnemySize size) =>
        EnemyTemplates.Database.GetEnemyByCategory(EnemyCategory.Original, size)!.Build();

    private static SceneObject Sign(WorldText label, float x) =>
        Model("Sign", StarSign).Placed(x, 0f, 3f).With(label.Object.Placed(0f, SignHeight, -0.2f));

    private static List<Enemy> EnemiesOn(SceneObject floor) => floor.GetAllInChildren<Enemy>();
}
