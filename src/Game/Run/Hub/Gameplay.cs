using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// The hub of one run. A level loader starts it; it chains the navigator's outcome to the level's end and the popups,
/// and publishes the run's moments as events. It and its listeners end with the level scene.
/// </summary>
public sealed class Gameplay : Component
{
    private static readonly AppLocal<Action?> LevelFailed = new();

    private int initialCoins;

    /// <summary>At the end of the frame in which the run was set up.</summary>
    public event Action? OnLevelLoaded;

    /// <summary>At the touch that sets the swarm moving.</summary>
    public event Action? OnGameStarted;

    /// <summary>With the arrow count, and the coins gained since the first touch.</summary>
    public event Action<int, int>? OnPassedFinishLine;

    /// <summary>A regular level is won; its popup is about to show.</summary>
    public event Action? OnLevelFinished;

    /// <summary>With the reason and the arrow count, which is always 0.</summary>
    public event Action<LevelFailReason, int>? OnLevelFailed;

    /// <summary>With the coins gained since the first touch.</summary>
    public event Action<int>? OnNextLevelRequested;

    public event Action? OnRestartLevelRequested;

    public event Action? OnClaimedLevelEndMultiplyOffer;

    /// <summary>Follows <see cref="OnLevelFailed"/> of whichever run is being played.</summary>
    public static event Action? OnLevelFailedStatic
    {
        add => LevelFailed.Value += value;
        remove => LevelFailed.Value -= value;
    }

    public required GatesNavigator GatesNavigator { get; init; }

    public required WinPopupRenderer WinPopupRenderer { get; init; }

    public required LosePopupRenderer LosePopupRenderer { get; init; }

    public required LoseChallengePopupRenderer LoseChallengePopupRenderer { get; init; }

    /// <summary>
    /// When false the win popup only closes, and something else must call <see cref="RequestNextLevel"/>.
    /// </summary>
    public bool RequestNextLevelImmediately { get; init; } = true;

    public GameMode GameMode { get; private set; }

    public HordeController? HordeController => World.Find<HordeController>(includeInactive: true);

    public ChestHorde? ChestHorde => World.Find<ChestHorde>(includeInactive: true);

    private int CoinsGained => WalletAPI.Instance.Coins - initialCoins;

    public void StartGameplay()
    {
        Log.Enabled = false;
        Begin(GameMode.regular, StartBonusPhase, _ =>
        {
            AnnounceFailure(LevelFailReason.out_of_arrows);
            LosePopupRenderer.Render(() => OnRestartLevelRequested.Raise());
        });
    }

    /// <param name="onGoalMet">
    /// At the finish line when the goal is met, before the arrows fly to the target and long before the reward is
    /// claimed: the moment from which the win must outlast the game.
    /// </param>
    public void StartChallenge(
        ChallengeLevelConfig config,
        Action onSuccess,
        Action onFail,
        Action onNoThanks,
        Action onRestartRequested,
        Action? onGoalMet = null)
    {
        Begin(GameMode.challenge, ReachTarget, result =>
        {
            Tracker.SetLastChallengeResult(result.CurrentArrowCount, result.EnemiesKilled);
            Fail();
        });

        void ReachTarget(GatesNavigatorResult result)
        {
            Tracker.SetLastChallengeResult(result.CurrentArrowCount, result.EnemiesKilled);
            OnPassedFinishLine.Raise(result.CurrentArrowCount, CoinsGained);
            var isSuccess = IsChallengeSuccess(result, config);
            if (isSuccess)
                onGoalMet?.Invoke();
            Action complete = isSuccess ? Succeed : Fail;
            if (World.Find<ChallengePathEnd>() is { } end)
                end.StartFlow(result.Arrows, isSuccess, complete);
            else
                EndWithoutEndPiece(complete);
        }

        void Succeed()
        {
            SessionInfo.Instance.IncrementFinishedLevelCount();
            onSuccess();
        }

        void Fail()
        {
            onFail();
            AnnounceFailure(LevelFailReason.challenge_failed);
            LoseChallengePopupRenderer.Render(onRestartRequested, onNoThanks);
        }
    }

    public void SetInitialArrowCount(int arrows) => GatesNavigator.SetInitialArrowCount(arrows);

    public void RequestNextLevel() => OnNextLevelRequested.Raise(CoinsGained);

    /// <summary>Whether a swarm that reached the finish line has met the challenge.</summary>
    public static bool IsChallengeSuccess(GatesNavigatorResult result, ChallengeLevelConfig config) =>
        config.ChallengeType switch
        {
            ChallengeType.MinArrow => result.CurrentArrowCount >= config.Target,
            ChallengeType.KillEnemies => result.EnemiesKilled >= config.Target,
            _ => true,
        };

    private void Begin(GameMode mode, Action<GatesNavigatorResult> onFinishLine, Action<GatesNavigatorResult> onEmpty)
    {
        GameMode = mode;
        GatesNavigator.Navigate(AnnounceStart, onFinishLine, onEmpty);
        StartRoutine(AnnounceLoaded());
    }

    private IEnumerator<Wait> AnnounceLoaded()
    {
        yield return Wait.EndOfFrame;
        OnLevelLoaded.Raise();
    }

    private void AnnounceStart()
    {
        OnGameStarted.Raise();
        initialCoins = WalletAPI.Instance.Coins;
    }

    private void AnnounceFailure(LevelFailReason reason)
    {
        OnLevelFailed.Raise(reason, 0);
        LevelFailed.Value.Raise();
    }

    private void StartBonusPhase(GatesNavigatorResult result)
    {
        OnPassedFinishLine.Raise(result.CurrentArrowCount, CoinsGained);
        if (World.Find<LevelEndBonusWithMultipliers>() is { } phase)
            phase.StartFlow(result.Arrows, Object.Require<ArrowSpawner>(), Win);
        else
            EndWithoutEndPiece(Win);
    }

    /// <summary>A level text may carry the other mode's end piece, which would never call back.</summary>
    private void EndWithoutEndPiece(Action complete)
    {
        GatesNavigator.StopMoving();
        complete();
    }

    private void Win()
    {
        SessionInfo.Instance.IncrementFinishedLevelCount();
        World.Find<GiftBoxMediator>(includeInactive: true)?.CalculateProgress();
        OnLevelFinished.Raise();
        new WinOffer(this, onClaimed: () => OnClaimedLevelEndMultiplyOffer.Raise()).Show();
    }
}

public sealed class AbstractGameplay : Component;
