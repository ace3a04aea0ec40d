using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Playtest;

/// <summary>A level played well from first touch to popup, with the whole swarm on show up to the line.</summary>
internal sealed class BenchRun : IDisposable
{
    public const int Arrows = 300;

    private readonly Autopilot pilot;
    private readonly ArrowSpawner spawner;

    public BenchRun(string level, GameEnvironmentType environment = GameEnvironmentType.Forest)
    {
        // Without the headless machine's record of every call to an outside SDK, which the desktop does not keep.
        Game = ShippedLevels.Launch(level, new GameSetup
        {
            Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment },
            Options = options => options with { Outbox = null },
        });
        (pilot, spawner) = (new Autopilot(Game), Game.Find<ArrowSpawner>());
    }

    public TestGame Game { get; }

    /// <summary>Changes with every contact. A horde is shot from afar, which only arrows and coins show.</summary>
    public (long Triggers, int Arrows, int Coins) Contacts =>
        (Game.App.ContactsReported, spawner.CurrentArrowCount, Game.TemporaryCoins);

    /// <summary>The regular level that puts the most triangles on the stage.</summary>
    public static string HeaviestLevel() => ShippedLevels.Names
        .Where(name => name.StartsWith(LevelText.RegularPrefix, StringComparison.Ordinal))
        .MaxBy(name =>
        {
            using var game = ShippedLevels.Launch(name);
            return game.App.Stage.Visuals.OfType<MeshRenderer>().Sum(visual => visual.Mesh?.TriangleCount ?? 0);
        })!;

    /// <summary>The player's share of the coming frame, which is not timed. False once the run is over.</summary>
    public bool Steer()
    {
        if (!pilot.HasPassedFinishLine && spawner.CurrentArrowCount < Arrows)
            Game.Run(() => spawner.SetInitialArrowCount(Arrows));
        pilot.Steer();
        Game.Host.Clock.Advance(TimeSpan.FromSeconds(1.0 / Game.FramesPerSecond));
        return pilot.Report is null;
    }

    /// <summary>The game's share, and nothing else.</summary>
    public void Step() => Game.App.Step(1.0 / Game.FramesPerSecond);

    public void Dispose() => Game.Dispose();
}
