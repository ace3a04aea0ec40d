/*
 * Sketches short levels, plays them and takes pictures at chosen moments. Most shots go through
 * Passing, which runs the swarm along one x and stops at a list of distances. The rest script
 * their own game, because they wait on the arrow count, need remote values or step into the
 * ending. Armed supplies the levels that need a sizeable swarm.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Headless.LevelSketch;

namespace Skyvolley.Playtest;

/// <summary>Every element of a run, as the player meets it.</summary>
internal sealed class RunShots() : ShotGroup("run")
{
    /// <summary>
    /// In a Passing entry the first number after the level is the x and the rest are distances, so
    /// "gates" holds x at 0.9 and first stops at 4. The cannon shot uses Right for both, which
    /// keeps the swarm in line with the cannon.
    /// </summary>
    public override IEnumerable<Shot> Shots =>
    [
        Shot.Of("start", () => TestGame.Launch(level: 2)),
        Passing("gates", new LevelSketch(90f).Row(12f, "+4", "+20").Row(26f, "-10", "x5").Row(40f, "÷2", "x3")
            .Gate(54f, "+150", swingSeconds: 1f).Gate(68f, "+7", Left, sum: "21÷3")
            .Gate(68f, "-4", Right, sum: "12-4x4"),
            0.9f, 4f, 9f, 12.8f, 22f, 35f, 48f, 63f, 69f),
        Passing("divide", new LevelSketch(70f).Row(45f, "÷3", "+3"), 0f, 0.9f, 10f, 20f, 30f),
        Passing("enemies", Armed(50f).Enemy(18f, EndEnemySize.Small, Left).Enemy(20f, EndEnemySize.Medium)
            .Enemy(26f, EndEnemySize.Large, 0.5f).Orbs(new(-1f, 0f, 32f), new(0f, 0f, 34f), new(1f, 0f, 36f)),
            0f, 14f, 20.5f, 26.5f, 34.5f),
        Passing("horde", Armed(90f).Horde(25f), 0f, 13f, 25f, 42f, 62f, 70f),
        Passing("cannon", Armed(60f).Cannon(42f, Right), Right, 16f, 28f, 33.5f, 38f, 42.5f),
        Passing("bomber", Armed(60f).Bomber(40f), 0f, 17f, 26f, 29f),
        Passing("platforms", Armed(30f).Gate(14f, "x5"), 0f, 20f, 30f, 42f, 75f, 115f, 128f),
        new("giant", snap =>
        {
            using var game = Playing(Armed(20f).Gate(14f, "x9"), 0f);
            // Adding 59 and multiplying by 9 asks for at least 531 arrows, so passing 100 shows
            // that the swarm has grown. Only then does a count of zero mean that it has been
            // spent.
            game.AdvanceUntil(() => game.Arrows > 100);
            game.AdvanceUntil(() => game.Arrows == 0);
            game.Advance(0.1);
            snap(game);
        }),
        new("chevrons", snap =>
        {
            var level = new LevelSketch().Row(10f, "-5", "+5");
            using var game = TestGame.Launch(level, new GameSetup { Remote = { ["GateEffects"] = true } });
            game.StartRun();
            game.RunTo(6f);
            snap(game);
        }),
        .. Enumerable.Range(1, 2).Select(camera => new Shot($"end-camera-{camera}", snap =>
        {
            using var game = TestGame.Launch(Armed(20f), new GameSetup { Remote = { ["LevelEndCamera"] = camera } });
            game.StartRun();
            game.RunTo(38f);
            snap(game);
        })),
        new("target", snap =>
        {
            using var game = TestGame.Launch(Armed(20f).EndingInTarget());
            game.StartRun();
            game.RunTo(14f);
            snap(game, "ahead");

            // In a regular level the line would bring up the win popup.
            game.Run(() => World.Require<FinishLine>().Enabled = false);
            // The flow is started by hand with the arrows that exist at this moment, so the run
            // has to bring them here first.
            game.Run(() => World.Require<ChallengePathEnd>()
                .StartFlow(World.FindAll<Arrow>(), isSuccess: true, () => { }));
            game.Advance(1.6);
            snap(game, "hit");
        }),
    ];

    /// <summary>
    /// The gate stands at 6, so anything added to the sketch belongs beyond it if the swarm is to
    /// arrive enlarged.
    /// </summary>
    private static LevelSketch Armed(float length) => new LevelSketch(length).Gate(6f, "+59");

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static TestGame Playing(LevelSketch level, float x)
    {
        var game = TestGame.Launch(level);
        game.StartRun(x);
        return game;
    }

    /// <summary>A picture at each of those distances, with the swarm held at that x.</summary>
    private static Shot Passing(string name, LevelSketch level, float x, params float[] distances) => new(name, snap =>
    {
        using var game = Playing(level, x);
        foreach (var z in distances)
        {
            game.RunTo(z);
            snap(game, $"{z:000}");
        }
    });
}
