using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// Drives the swarm from the first touch on, and reports exactly one outcome: the finish line, or no arrows left.
/// It sits on an object of its own, which is switched on for the run and off again at the finish line.
/// </summary>
public sealed class GatesNavigator : Component
{
    /// <summary>How far the swarm can be steered to either side.</summary>
    public const float MOVE_MAX = 1.45f;

    private const float SecondsBeforeStart = 0.2f;
    private const float SecondsToCentre = 0.5f;
    private const float SpeedTolerance = 0.1f;
    private const float TightestSqueeze = 0.5f;

    /// <summary>From this far to a side on, the swarm is squeezed at its tightest.</summary>
    private const float SqueezeStopsAt = 2f * (1f - TightestSqueeze);

    /// <summary>
    /// Between the outermost arrow and the kerb: for the arrow's own width, and for the arrows that trail the middle,
    /// which stand a little outside the road's curve on the outside of a bend (some 0.06 on the tightest branch).
    /// </summary>
    private const float KerbClearance = 0.1f;

    private SplineFollower arrowHolder = null!;
    private SceneObject leftRightMover = null!;
    private SceneObject swarm = null!;
    private SidewaysConstraint constraint = null!;
    private float halfWidthOfRoad = LevelCourse.HalfWidthOfRoad;
    private Action? onGameStarted;
    private Action<GatesNavigatorResult>? onPassedFinishLine;
    private Action<GatesNavigatorResult>? onRanOutOfArrows;
    private bool canStartGame, isStarted, isFailed, isLevelFinishPassed;
    private int minionEnemyDeathCount;

    public required FinishLine FinishLine { get; init; }

    public required ArrowSpawner ArrowSpawner { get; init; }

    public ArrowSpreadData? ArrowSpreadData { get; init; }

    /// <summary>While true, no touch starts the run.</summary>
    public bool IsInUIMenu { get; set; }

    public void Navigate(
        Action onGameStarted,
        Action<GatesNavigatorResult> onPassedFinishLine,
        Action<GatesNavigatorResult> onRanOutOfArrows)
    {
        this.onGameStarted = onGameStarted;
        this.onPassedFinishLine = onPassedFinishLine;
        this.onRanOutOfArrows = onRanOutOfArrows;
        FinishLine.OnFinishLinePassed += HandleFinishLinePassed;
        EnemyHealth.OutOfHitPointsStatic += HandleEnemyDied;
        Object.SetActive(true);
    }

    public void SetInitialArrowCount(int arrows) => ArrowSpawner.SetInitialArrowCount(arrows);

    public void StartMoving() => arrowHolder.Speed = RemoteConfigAPI.GAME_SPEED;

    public void StopMoving() => arrowHolder.Speed = 0f;

    /// <summary>Reports the finish line at once, wherever the swarm is.</summary>
    public void DispatchArrows()
    {
        isLevelFinishPassed = true;
        onPassedFinishLine?.Invoke(Result());
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        FinishLine.OnFinishLinePassed += OnFinishLineScalar;
        Gameplay.OnLevelFailedStatic += SetFailResponse;
        isFailed = false;
        minionEnemyDeathCount = 0;
    }

    protected override void OnDisable()
    {
        FinishLine.OnFinishLinePassed -= OnFinishLineScalar;
        Gameplay.OnLevelFailedStatic -= SetFailResponse;
    }

    protected override void OnDestroy() => EnemyHealth.OutOfHitPointsStatic -= HandleEnemyDied;

    protected override void OnStart()
    {
        arrowHolder = World.RequireByTag(Tags.ArrowHolder).Require<SplineFollower>();
        leftRightMover = World.RequireByTag(Tags.LeftRightMover);
        swarm = World.Require<Swarm>().Object;

        leftRightMover.Require<DragSteering>().Multiplier = RemoteConfigAPI.TOUCH_SENSITIVITY_V2;
        constraint = leftRightMover.Require<SidewaysConstraint>();
        (constraint.Min, constraint.Max) = (-MOVE_MAX, MOVE_MAX);
        if (World.Find<SceneLoader>()?.Course is { } course)
            halfWidthOfRoad = course.HalfWidth;

        ArrowSpawner.OnRanOutOfArrows += HandleOutOfArrows;
        After(SecondsBeforeStart, () => canStartGame = true);
    }

    protected override void OnFrame()
    {
        if (isFailed || isLevelFinishPassed)
            return;

        if (isStarted)
        {
            if (RemoteConfigAPI.TOUCH_NEEDED_TO_MOVE)
                MoveWhileHeld();
        }
        else if (canStartGame && !IsInUIMenu && Pointer.IsHeld && !Pointer.IsOverInterface)
        {
            isStarted = true;
            StartMoving();
            onGameStarted?.Invoke();
        }
    }

    /// <summary>
    /// Narrows the swarm as it nears a side, and keeps its outermost arrows over the road: the side that it can be
    /// steered to is as far out as the road's surface leaves room for the swarm's spread, squeezed as it is there.
    /// </summary>
    protected override void OnPhysicsStep() => Squeeze();

    /// <summary>Once more after the frame's steering, so that no frame shows the swarm unsqueezed at a side.</summary>
    protected override void OnLateFrame() => Squeeze();

    private void Squeeze()
    {
        var limit = SidewaysLimit(halfWidthOfRoad, ArrowSpawner.Reach);
        (constraint.Min, constraint.Max) = (-limit, limit);
        if (ArrowSpawner.CurrentArrowCount < 2)
            return;

        // The tightest squeeze holds from a distance of 1 outwards, however fast the swarm got there: had it kept the
        // last one applied on its way, a flick from the middle would leave it whole on the kerb.
        var squeeze = SqueezeAt(leftRightMover.LocalPosition.X);
        swarm.LocalScale = new Vector3(squeeze, 1f, 1f);
        ArrowSpawner.UpdateSquezzeValue(squeeze);
    }

    private static float SqueezeAt(float x) => Math.Max(1f - MathF.Abs(x) / 2f, TightestSqueeze);

    /// <summary>
    /// The farthest to a side that the middle of a swarm of that reach can go with its outermost arrows still on a road
    /// of that half-width, and never beyond <see cref="MOVE_MAX"/>.
    /// </summary>
    private static float SidewaysLimit(float halfWidth, float reach)
    {
        var room = halfWidth - KerbClearance;
        // Solves x + reach * SqueezeAt(x) = room: out where the squeeze is at its tightest, or nearer where it is not.
        var limit = room - reach * TightestSqueeze;
        if (limit < SqueezeStopsAt)
            limit = (room - reach) / (1f - reach / 2f);
        return Math.Clamp(limit, 0f, MOVE_MAX);
    }

    private void MoveWhileHeld()
    {
        if (!Pointer.IsHeld)
            StopMoving();
        else if (MathF.Abs(arrowHolder.Speed - RemoteConfigAPI.GAME_SPEED) > SpeedTolerance)
            StartMoving();
    }

    private void OnFinishLineScalar() => swarm.LocalScale = Vector3.One;

    private void SetFailResponse() => StopMoving();

    private void HandleEnemyDied(EnemyHealth enemy)
    {
        if (enemy.EnemyType == EnemyType.Minion)
            minionEnemyDeathCount++;
    }

    private void HandleOutOfArrows()
    {
        if (isFailed || isLevelFinishPassed)
            return;

        isFailed = true;
        onRanOutOfArrows?.Invoke(Result());
    }

    private void HandleFinishLinePassed()
    {
        if (isFailed || isLevelFinishPassed)
            return;

        ArrowSpawner.StopArrowWiggling();
        leftRightMover.Require<DragSteering>().Enabled = false;
        leftRightMover.Require<SidewaysTranslator>().Enabled = false;
        leftRightMover.Require<SidewaysConstraint>().Enabled = false;
        leftRightMover.TweenLocalPosition(new Vector3(0f, leftRightMover.LocalPosition.Y, 0f), SecondsToCentre);
        DispatchArrows();
    }

    private GatesNavigatorResult Result() =>
        new(swarm.GetAllInChildren<Arrow>(), ArrowSpawner.CurrentArrowCount, minionEnemyDeathCount);
}
