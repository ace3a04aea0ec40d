using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Headless;

/// <summary>
/// Plays the run that is loaded and waiting for its first touch. It changes nothing in the game except through the
/// pointer, which it moves no faster than an unhurried hand.
/// </summary>
public sealed class Autopilot
{
    /// <summary>In units a second: two thirds of a second from kerb to kerb.</summary>
    private const float SteeringSpeed = 4.4f;
    private const double SecondsBetweenGlances = 0.1;
    private const int MinionPrizeWhenHunting = 10;

    /// <summary>How far before a fork one who keeps to a kerb leaves it to choose the way: room to cross.</summary>
    private const double ForkRunUp = 8;

    /// <summary>Clear of every control of the main screen.</summary>
    private static readonly Vector2 Grip = new(Screen.Width / 2f, Screen.Height * 0.45f);

    private readonly Launch launch;
    private readonly Lookout lookout;
    private readonly RoutePlanner planner;
    private readonly SplineFollower follower;
    private readonly SceneObject mover;
    private readonly ArrowSpawner spawner;
    private readonly int coinsBefore, winsBefore;
    private readonly bool[] taken;
    private double startedAt, nextGlance;
    private float target;
    private int? arrowsAtFinish;
    private bool isLost;

    /// <param name="launch">The game to play.</param>
    /// <param name="style">How to play it.</param>
    /// <param name="huntsMinions">Seeks minions out, for a challenge that counts them.</param>
    public Autopilot(Launch launch, PlayStyle style = PlayStyle.Well, bool huntsMinions = false)
    {
        this.launch = launch;
        launch.App.MakeCurrent();
        var builder = LevelScene.Builder;
        var prize = huntsMinions ? MinionPrizeWhenHunting : 0;
        lookout = new Lookout(builder.FirstSplineComputer, builder.Course!.Forks, prize);
        planner = new RoutePlanner(style, SteeringSpeed / RemoteConfigAPI.GAME_SPEED);
        follower = LevelScene.Builder.SplineFollower;
        mover = World.RequireByTag(Tags.LeftRightMover);
        spawner = World.Require<ArrowSpawner>();
        taken = new bool[lookout.Forks.Count];
        (coinsBefore, winsBefore, startedAt) = (Coins, SessionInfo.Instance.FinishedLevels, Time.Game);

        var gameplay = LevelScene.Gameplay;
        gameplay.OnGameStarted += () => startedAt = Time.Game;
        gameplay.OnPassedFinishLine += (arrows, _) => arrowsAtFinish = arrows;
        gameplay.OnLevelFailed += (_, _) => isLost = true;
    }

    /// <summary>Null until the run is won or lost.</summary>
    public RunReport? Report { get; private set; }

    public bool HasPassedFinishLine => arrowsAtFinish is not null;

    /// <summary>How far along the road the swarm is, up to the finish line.</summary>
    public double Distance => lookout.DistanceOf(follower.Spline!, follower.Percent);

    /// <summary>Which road the swarm is on: 0 for the road itself, and the number of a fork on its branch.</summary>
    public int Road => lookout.Forks.Select(fork => fork.Branch).ToList().IndexOf(follower.Spline!) + 1;

    /// <summary>
    /// Where a position is: on the road (0) or on the branch of a fork (its number), how far along, as
    /// <see cref="Distance"/> counts, and how far to the right of that road's middle.
    /// </summary>
    public (int Road, double Distance, float X) Place(Vector3 position) => lookout.Place(position);

    /// <summary>
    /// Whether a place, as <see cref="Place"/> finds it, lies on the way that the swarm takes as it is steered now:
    /// down the branch that it is on, and down each branch ahead to whose side it is steered.
    /// </summary>
    public bool IsOnTheWay((int Road, double Distance, float X) place)
    {
        var (here, side) = (Distance, JunctionSwitcher.Instance?.LeftOrRight);
        foreach (var (index, fork) in lookout.Forks.Index())
        {
            var (leaves, joins, _) = lookout.Junction(fork);
            var down = follower.Spline == fork.Branch || (here < leaves && side == fork.Connection);
            if (place.Road == index + 1)
                return down;
            if (place.Road == 0 && down && place.Distance > leaves && place.Distance < joins)
                return false;
        }

        return true;
    }

    /// <summary>
    /// For each fork of the level, whether to take its branch or stay on the road, in place of the best or worst
    /// choice; null leaves that choice to the autopilot.
    /// </summary>
    public IReadOnlyList<bool?>? Branches { get; init; }

    /// <summary>
    /// Keeps the swarm against a kerb, the left (-1) or the right (1), whatever stands in its way; only before a fork
    /// does it steer by the plan, to take the way that <see cref="Branches"/> chooses.
    /// </summary>
    public int? Hugs { get; init; }

    /// <summary>Moves the finger as far as it wants in one frame, as a hard flick does, not at an unhurried pace.</summary>
    public bool Flicks { get; init; }

    /// <summary>For each fork of the level, whether the swarm has gone down its branch.</summary>
    public IReadOnlyList<bool> Taken => taken;

    private static int Coins => WalletAPI.Instance.Coins + WalletAPI.Instance.TemporaryCoins;

    /// <summary>Plays to the outcome, and lifts the finger.</summary>
    public RunReport Play()
    {
        PlayUntil(() => Report is not null);
        return Report!;
    }

    /// <summary>Plays until the condition holds, and keeps the finger down if the run is not over by then.</summary>
    public void PlayUntil(Func<bool> condition, double withinSeconds = 90) => launch.AdvanceUntil(
        () =>
        {
            Steer();
            return condition();
        },
        withinSeconds,
        "the autopilot gets there");

    /// <summary>Moves the finger for the coming frame. For a caller that steps the frames itself.</summary>
    public void Steer()
    {
        launch.App.MakeCurrent();
        if (Report is not null)
            return;

        if (isLost || SessionInfo.Instance.FinishedLevels > winsBefore)
            Finish();
        else if (!Pointer.IsHeld)
            launch.App.Pointer.Press(Grip);
        else if (!HasPassedFinishLine)
            Drag();
    }

    private void Drag()
    {
        if (Time.Game >= nextGlance)
            Glance();

        var most = Flicks ? float.PositiveInfinity : SteeringSpeed * (float)launch.NextFrameSeconds;
        var gain = mover.Require<DragSteering>().Multiplier * mover.Require<SidewaysTranslator>().Scale / Screen.Width;
        var move = Math.Clamp(target - mover.LocalPosition.X, -most, most);
        launch.App.Pointer.Move(Pointer.Position + Vector2.UnitX * move / gain);
    }

    private void Glance()
    {
        nextGlance = Time.Game + SecondsBetweenGlances;
        foreach (var (index, fork) in lookout.Forks.Index())
            taken[index] |= follower.Spline == fork.Branch;
        var here = Distance;
        var inSight = lookout.Survey(here).Where(thing => thing.Distance > here - RoutePlanner.HoldAfter).ToList();
        if (inSight.TrueForAll(thing => thing.Distance > here + RoutePlanner.HoldBefore))
            target = Plan(inSight, here);
        if (Hugs is { } side && !lookout.Forks.Any(fork => lookout.Junction(fork).Leaves - here is > 0 and < ForkRunUp))
            target = side > 0 ? mover.Require<SidewaysConstraint>().Max : mover.Require<SidewaysConstraint>().Min;
    }

    /// <summary>Weighs every way through the forks ahead, and takes the line of the best one.</summary>
    private float Plan(List<Encounter> inSight, double here)
    {
        var (x, arrows) = (mover.LocalPosition.X, spawner.CurrentArrowCount);
        IEnumerable<List<Encounter>> ways = [inSight];
        foreach (var (index, fork) in lookout.Forks.Index())
        {
            var (node, joins, takes) = lookout.Junction(fork);
            bool[] choices = follower.Spline == fork.Branch ? [true]
                : here >= node ? [false]
                : Branches?[index] is { } chosen ? [chosen]
                : [true, false];
            ways = ways.SelectMany(way => choices.Select(branch => Choose(way, index + 1, branch)));

            List<Encounter> Choose(List<Encounter> way, int road, bool branch)
            {
                var kept = way.FindAll(thing => branch
                    ? thing.Road != 0 || thing.Distance <= node || thing.Distance >= joins
                    : thing.Road != road);
                // The road itself is the connection on the other side of the branch's.
                var connection = branch ? fork.Connection : 3 - fork.Connection;
                if (here < node)
                    kept.Add(new Encounter(node, 0f, 0f, count => count) { Admits = at => takes(at) == connection });
                return kept;
            }
        }

        var plans = ways.Select(way => planner.Weigh(way, here, x, arrows)).Where(plan => plan is not null).ToList();
        return plans.Count == 0 ? x : plans.MaxBy(plan => plan!.Value.Merit)!.Value.Lane;
    }

    private void Finish()
    {
        var multiplier = World.Find<LevelEndBonusWithMultipliers>()?.Multiplier ?? 1f;
        Report = new RunReport(!isLost, arrowsAtFinish ?? 0, Coins - coinsBefore, multiplier, Time.Game - startedAt);
        launch.App.Pointer.Release(Pointer.Position);
    }
}
