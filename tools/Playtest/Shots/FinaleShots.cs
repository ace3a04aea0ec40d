/*
 * Photographs short moments of a run on small levels sketched in code. Passing runs to given
 * distances and stops at each for a picture, while the camera shots let the game run on from the
 * finish and picture it at a fixed interval of frames until the level is over.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Headless.LevelSketch;

namespace Skyvolley.Playtest;

/// <summary>
/// The moments that pass quickest: under the finish banner, over the platforms, and beside what stands by the road.
/// </summary>
internal sealed class FinaleShots() : ShotGroup("finale")
{
    /// <summary>Over the platforms, a picture every few frames through each end camera.</summary>
    private const int FramesApart = 3;

    public override IEnumerable<Shot> Shots =>
    [
        Passing("finish", Armed(30f), 0f, 22f, 24f, 25.5f, 27f, 28.5f),
        Passing("platforms", Armed(30f).Gate(14f, "x5"), 0f, 33f, 36f, 40f, 46f, 55f, 65f),
        Passing("thin", Armed(30f), 0f, 34f, 40f, 48f),
        Passing("cannon", Armed(60f).Cannon(42f, Right), Right, 36f, 39f, 41f, 43f),
        Passing("bomber", Armed(60f).Bomber(40f), 0f, 28f, 28.6f, 29.2f, 30f),
        Passing("roadside", Armed(50f).Enemy(18f, EndEnemySize.Large, Left).Enemy(24f, EndEnemySize.Medium, Right),
            0f, 14f, 17f, 19f, 21f, 23f, 25f),
        .. Enumerable.Range(0, 3).Select(camera => new Shot($"over-camera-{camera}", snap =>
        {
            using var game = TestGame.Launch(Armed(30f).Gate(14f, "x5"),
                new GameSetup { Remote = { ["LevelEndCamera"] = camera } });
            game.StartRun();
            game.RunTo(30f);
            var isOver = false;
            game.Gameplay.OnLevelFinished += () => isOver = true;
            // Each picture is named after the frames stepped since the finish: 000, 003, 006. The
            // end is checked only between steps, so the level may finish up to two frames before
            // the loop notices.
            for (var frame = 0; !isOver; frame += FramesApart)
            {
                snap(game, $"{frame:000}");
                game.Step(FramesApart);
            }
        })),
    ];

    private static LevelSketch Armed(float length) => new LevelSketch(length).Gate(6f, "+59");

    /// <summary>
    /// The distances must ascend, because the run only goes forward. The x is where the run is
    /// steered, and pictures are named like 25.5.
    /// </summary>
    private static Shot Passing(string name, LevelSketch level, float x, params float[] distances) => new(name, snap =>
    {
        using var game = TestGame.Launch(level);
        game.StartRun(x);
        foreach (var z in distances)
        {
            game.RunTo(z);
            snap(game, $"{z:00.0}");
        }
    });
}
