/*
 * Draws one weighted habit after another until enough game time has passed, and checks the wallet
 * after each. A habit acts on the current launch through a Fidget or an Autopilot, or ends it and
 * starts another on the same host. Mischief and Fidget share the monkey's Random, so one draw
 * added or moved changes all that follows for a seed. Each scene load looks for a Gameplay to
 * watch, and its events tell the habits whether a run is waiting or has started.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.StandIns;

namespace Skyvolley.Headless;

/// <summary>
/// Plays the real game at random on one machine, over many launches, while the world around it misbehaves. Everything
/// follows from the seed. It throws on an exception in the game, a dead end, a debt, or progress lost over a quit.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const int ActionsRemembered = 12;
    private const double PatienceSeconds = 600;

    private readonly Random random;
    private readonly Mischief mischief;
    private readonly Queue<string> recent = [];
    private readonly (int Weight, Action Act)[] habits;
    private Launch game;
    private Fidget fidget;
    private Gameplay? watched;
    /// <summary>
    /// True from the watched run's OnLevelLoaded to its OnGameStarted. Start clears only the
    /// watched run; this is reset when the next one is found.
    /// </summary>
    private bool isRunWaiting;
    /// <summary>
    /// Summed over the launches that have ended, because Played can read the clock of the current
    /// one only.
    /// </summary>
    private double earlierSeconds;

    public Monkey(int seed)
    {
        random = new Random(seed);
        mischief = new Mischief(random);
        (game, fidget) = Start(new HeadlessHost { Seed = seed });
        // The actions read the game and fidget fields when they run, so they follow a relaunch
        // without being rebuilt.
        habits =
        [
            (110, () => Note(fidget.Act())),
            (14, PlayWell),
            (4, LookAway),
            (4, () => Note(mischief.UpsetAdverts())),
            (2, FindWayOn),
            (1, QuitAndReturn),
            (1, () => Relaunch("is killed")),
        ];
    }

    /// <summary>Game time, in focus.</summary>
    public TimeSpan Played => TimeSpan.FromSeconds(earlierSeconds + game.Run(() => Time.Real));

    public int RunsStarted { get; private set; }

    public int Launches { get; private set; }

    /// <summary>What it was given and did last, for whoever has to understand a failure.</summary>
    public string Story => string.Join(Environment.NewLine, [$"Remote: {mischief.Remote}", .. recent]);

    public void Play(TimeSpan length)
    {
        while (Played < length)
        {
            var draw = random.Next(habits.Sum(habit => habit.Weight));
            // The weights add up to 136, so a draw is 0 to 135 and some habit always takes it
            // below 0. A draw of 112 is 2 after the first weight of 110 and -12 after the next of
            // 14, which picks PlayWell.
            habits.First(habit => (draw -= habit.Weight) < 0).Act();
            Check(WalletAPI.Instance is { Coins: >= 0 }, "The coins are below 0.");
        }
    }

    public void Dispose() => game.Dispose();

    private static void Check(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise);
    }

    private (Launch, Fidget) Start(HeadlessHost host)
    {
        (watched, Launches) = (null, Launches + 1);
        var options = mischief.NextLaunch(host, isFirst: Launches == 1);
        var launch = new Launch(host, machine => GameComposition.Create(machine, options))
        {
            FramesPerSecond = random.Pick([30, 30, 30, 60, 144]),
        };
        if (Launches == 1)
            mischief.GiveHeadStart();
        World.SceneLoaded += _ => Watch(World.Find<Gameplay>());
        return (launch, new Fidget(launch, random));
    }

    private void Watch(Gameplay? run)
    {
        // A scene load may find the run already watched; subscribing again would count each of its
        // starts twice.
        if (run is null || run == watched)
            return;

        (watched, isRunWaiting) = (run, false);
        run.OnLevelLoaded += () => isRunWaiting = true;
        run.OnGameStarted += () => (isRunWaiting, RunsStarted) = (false, RunsStarted + 1);
    }

    private void Note(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > ActionsRemembered)
            recent.Dequeue();
    }

    // Chance alone seldom wins, and most of the game lies behind a win.
    private void PlayWell()
    {
        if (!isRunWaiting || !watched.IsAlive())
            return;

        Note("plays the level");
        var (run, pilot) = (watched, new Autopilot(game, huntsMinions: watched.GameMode == GameMode.challenge));
        // At most 60 seconds of game time: 1,800 frames at 30 a second.
        for (var frame = 0; frame < game.FramesPerSecond * 60 && pilot.Report is null && run.IsAlive(); frame++)
        {
            pilot.Steer();
            game.Step();
            // Still waiting after a second means that steering did not start the run, or that
            // another level has loaded since; either way the pilot has nothing left to play.
            if (isRunWaiting && frame > game.FramesPerSecond)
                break;
        }

        // However the loop ended, the next habit must not begin with a finger still down.
        game.Release();
    }

    private void LookAway()
    {
        Note("looks away");
        game.SetFocus(false);
        // Only the machine's clock moves here, with no frame stepped, so the game meets the whole
        // absence as one jump in the date while out of focus.
        game.Host.Clock.Advance(mischief.Absence());
        game.Step(random.Next(3));
        game.SetFocus(true);
    }

    /// <summary>From any screen, taps alone must lead to the start of another run.</summary>
    private void FindWayOn()
    {
        var (runs, deadline) = (RunsStarted, Played + TimeSpan.FromSeconds(PatienceSeconds));
        // The count rises in the handler that Watch attached, while TryToGoOn steps the game.
        for (var tries = 0; RunsStarted == runs; tries++)
        {
            // An advert stops the clocks, so the tries are counted too.
            if (Played > deadline || tries > PatienceSeconds * 10)
            {
                var controls = string.Join(", ", game.Tappable().Select(control => control.Object));
                Check(false, $"No tap leads on from [{string.Join(" | ", game.VisibleTexts())}] with [{controls}].");
            }

            Note(fidget.TryToGoOn());
        }
    }

    private void QuitAndReturn()
    {
        var before = Progress.Now();
        game.Quit();
        Relaunch("quits", () =>
        {
            var after = Progress.Now();
            Check(after.Covers(before), $"Quitting turned {before} into {after}.");
        });
    }

    private void Relaunch(string why, Action? checkSave = null)
    {
        Note(why);
        // Read before LeaveHost, which disposes of the app whose clock this is.
        earlierSeconds = Played.TotalSeconds;
        var host = game.LeaveHost();
        if (checkSave is not null)
        {
            // An app without scenes on the same data folder shows what was really saved. It is
            // disposed of at the end of this block, before the save is touched or the next launch
            // begins.
            using var reader = new App(host.ToHost(), []);
            checkSave();
        }

        host.Clock.Advance(mischief.Absence());
        host.Console.Clear();
        // After the check, or the quit would be blamed for this damage, and before Start, so that
        // the next launch reads it.
        if (mischief.TamperWithSave(host) is { } damage)
            Note(damage);
        (game, fidget) = Start(host);
    }

    private readonly record struct Progress(int Level, long Coins, int Arrows, int Income)
    {
        /// <summary>
        /// Temporary coins count as owned, and below 0 as none: 100 and 20 make 120, so a quit that
        /// drops the 20 fails the check. The sum is a long so that it cannot overflow, then capped
        /// at what an int can hold.
        /// </summary>
        public static Progress Now() => new(
            StoredLevel.Value,
            Math.Min((long)WalletAPI.Instance.Coins + Math.Max(WalletAPI.Instance.TemporaryCoins, 0), int.MaxValue),
            Settings.GetInt(PlayerPrefsConstants.ArrowLevel, 1),
            Settings.GetInt(PlayerPrefsConstants.IncomeLevel, 1));

        /// <summary>
        /// Level and coins may grow over a quit, but the two upgrade levels must come back exactly.
        /// </summary>
        public bool Covers(Progress earlier) =>
            Level >= earlier.Level && Coins >= earlier.Coins && (Arrows, Income) == (earlier.Arrows, earlier.Income);
    }
}
