/*
 * Plays the same level twice for an event, first with only a counting listener and then with a
 * throwing one subscribed ahead of it, and compares the two runs. Rows tells how to subscribe to
 * an event and whether it takes a lost level to raise it. Play sets up the listeners, goes through
 * the popup and into the next level, and returns a Playthrough. Its frames go through Drive, which
 * swallows the listener's own fault and lets other exceptions out.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>
/// A listener that throws, on each class-wide event of the run, each event of its hub and its loader, and the wallet's:
/// the run goes exactly as it goes without it, the listener after it hears every raise, and each throw is one fault of
/// the log.
/// </summary>
public sealed class ThrowingListenerTests
{
    /// <summary>
    /// The message marks the test's own throws: the fault counter, the log search and the catch in
    /// Drive recognise them by it.
    /// </summary>
    private const string Fault = "listener fault";

    /// <summary>
    /// The lambdas drop the event's arguments, so one parameterless listener fits them all. An
    /// event raised only by a defeat needs Lost, or it would never be heard in the won level.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["Door.OnDoorHit"] = new((_, listener) => Door.OnDoorHit += (_, _, _) => listener()),
        ["Door.OnPositiveEffect"] = new((_, listener) => Door.OnPositiveEffect += listener),
        ["Door.OnNegativeEffect"] = new((_, listener) => Door.OnNegativeEffect += listener),
        ["EnemyHealth.OutOfHitPointsStatic"] = new((_, listener) => EnemyHealth.OutOfHitPointsStatic += _ => listener()),
        ["HordeController.OnMinionDeath"] = new((_, listener) => HordeController.OnMinionDeath += listener),
        ["ArrowSpawner.OnArrowsUpdated"] = new((_, listener) => ArrowSpawner.OnArrowsUpdated += (_, _) => listener()),
        ["FinishLine.CrossedTheLine"] = new((_, listener) => FinishLine.CrossedTheLine += listener),
        ["WalletAPI.OnWalletUpdated"] = new((_, listener) => WalletAPI.Instance.OnWalletUpdated += _ => listener()),
        ["SceneLoader.OnLevelBuilt"] = new((_, listener) => SceneLoader.OnLevelBuilt += _ => listener()),
        ["LevelLoader.OnLevelLoading"] = new((game, listener) =>
            game.Find<LevelLoader>().OnLevelLoading += _ => listener()),
        ["LevelLoader.OnLevelLoaded"] = new((game, listener) =>
            game.Find<LevelLoader>().OnLevelLoaded += (_, _, _) => listener()),
        ["Gameplay.OnPassedFinishLine"] = new((game, listener) =>
            game.Gameplay.OnPassedFinishLine += (_, _) => listener()),
        ["Gameplay.OnLevelFinished"] = new((game, listener) => game.Gameplay.OnLevelFinished += listener),
        ["Gameplay.OnNextLevelRequested"] = new((game, listener) =>
            game.Gameplay.OnNextLevelRequested += _ => listener()),
        ["Gameplay.OnLevelFailedStatic"] = new((_, listener) => Gameplay.OnLevelFailedStatic += listener, Lost: true),
        ["Gameplay.OnLevelFailed"] = new((game, listener) =>
            game.Gameplay.OnLevelFailed += (_, _) => listener(), Lost: true),
        ["Gameplay.OnRestartLevelRequested"] = new((game, listener) =>
            game.Gameplay.OnRestartLevelRequested += listener, Lost: true),
    };

    public static TheoryData<string> Events => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Events))]
    public void A_listener_that_throws_changes_nothing_in_the_run_and_silences_no_other(string name)
    {
        var row = Rows[name];

        var calm = Play(row, throws: false);
        var troubled = Play(row, throws: true);

        Assert.Equal(calm.Outcome, troubled.Outcome);
        Assert.True(troubled.Thrown > 0, "The event was not raised.");
        // If the event is raised three times, both runs have to hear 3, and the 3 throws have to
        // show as 3 faults.
        Assert.Equal((calm.Heard, troubled.Thrown), (troubled.Heard, troubled.Faults));
    }

    /// <summary>Plays the row's level from the first touch to the next level's start, through the popup.</summary>
    private static Playthrough Play(Row row, bool throws)
    {
        // Three arrows do not survive a -5 at 8. The winning level has a gate that adds, one that
        // takes away, an enemy, a horde and a finish line, so one layout serves the remaining
        // rows.
        var level = row.Lost
            ? Running.With(3).Row(8f, "-5", "-5")
            : Running.With(40, length: 90f).Row(8f, "-2", "-2").Enemy(15f, EndEnemySize.Small).Horde(40f);
        using var game = level.Start();
        var (thrown, heard, faults) = (0, 0, 0);
        game.App.Faulted += exception => faults += exception.Message == Fault ? 1 : 0;
        game.Run(() =>
        {
            if (throws)
            {
                // Subscribed before the counter, so that the counter is the listener that would go
                // unheard if a throw cut the raise short.
                row.Listen(game, () =>
                {
                    thrown++;
                    throw new InvalidOperationException(Fault);
                });
            }

            row.Listen(game, () => heard++);
        });

        var leaving = game.Gameplay;
        var control = row.Lost ? "Retry" : "Reject";
        Drive(game, () => game.CanTap(control));
        // Read at the popup, before the next level brings a swarm of its own.
        var arrows = game.Arrows;
        // The finger is still down from the start of the run, so it is lifted first. Press and
        // release then make a tap, with a frame between them run by Drive, since the listener may
        // throw in any of them.
        game.App.Pointer.Release(game.PlaceOf(control));
        Drive(game, () => true);
        game.App.Pointer.Press(game.PlaceOf(control));
        Drive(game, () => true);
        game.App.Pointer.Release(game.PlaceOf(control));
        // The next level counts as started once the old Gameplay is gone, no load is running and a
        // new one is found.
        Drive(game, () => !leaving.IsAlive() && !LevelScene.IsLoading && World.Find<Gameplay>() is not null);

        var logged = game.Host.Console.Count(line => line.Text.Contains(Fault));
        // Taking the smaller count makes a throw missing from either the Faulted event or the
        // console show up as too few faults.
        return new((game.Level, game.Coins, arrows, game.Arrows), thrown, heard, Math.Min(faults, logged));
    }

    /// <summary>Steps at least one frame and on until the condition holds, through the faults of the listener.</summary>
    private static void Drive(TestGame game, Func<bool> until, double withinSeconds = 120)
    {
        // The condition is not asked before the first step, so a condition that is already true
        // gives exactly one frame. The limit is in game time: 120 s at 60 frames a second is 7200
        // frames.
        for (var frames = 0; frames == 0 || !game.Run(until); frames++)
        {
            if (frames > withinSeconds * game.FramesPerSecond)
                throw new TimeoutException("The run did not go on.");

            try
            {
                game.Step();
            }
            catch (InvalidOperationException exception) when (exception.Message == Fault)
            {
                // Reported, as every listener's fault is; the frame has gone on.
            }
        }
    }

    private sealed record Row(Action<TestGame, Action> Listen, bool Lost = false);

    /// <summary>
    /// Outcome is a tuple and compares by value: the level and coins at the end, the arrows at the
    /// popup and those of the next level.
    /// </summary>
    private sealed record Playthrough((int Level, int Coins, int Arrows, int Next) Outcome, int Thrown, int Heard, int Faults);
}
