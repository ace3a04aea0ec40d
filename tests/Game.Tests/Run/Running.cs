using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

/// <summary>What the tests of a run share.</summary>
internal static class Running
{
    /// <summary>A level whose first gate, across the whole road at 3, brings the swarm to that many arrows.</summary>
    public static LevelSketch With(int arrows, float length = 30f) =>
        new LevelSketch(length).Row(3f, $"+{arrows - 1}", $"+{arrows - 1}");

    /// <summary>The level under way, with the finger down and the swarm at that x.</summary>
    public static TestGame Start(this LevelSketch level, float x = 0f, params (string Key, object? Value)[] remote)
    {
        var game = TestGame.Launch(level, new GameSetup { Remote = remote.ToDictionary() });
        game.StartRun(x);
        return game;
    }

    /// <summary>From now on, lists the type of every enemy that dies.</summary>
    public static List<EnemyType> WatchDeaths(this TestGame game)
    {
        List<EnemyType> deaths = [];
        game.Run(() => EnemyHealth.OutOfHitPointsStatic += enemy => deaths.Add(enemy.EnemyType));
        return deaths;
    }

    /// <returns>True for a win, false for a loss.</returns>
    public static bool RunToOutcome(this TestGame game)
    {
        bool? isWon = null;
        game.Gameplay.OnLevelFinished += () => isWon = true;
        game.Gameplay.OnLevelFailed += (_, _) => isWon = false;
        game.AdvanceUntil(() => isWon is not null);
        game.Release();
        return isWon!.Value;
    }
}
