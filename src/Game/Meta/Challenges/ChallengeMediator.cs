/*
 * Runs the challenge panel of a level as a small state machine around the stored
 * ChallengeProgress.State. ChangeState writes that state, UpdateChallengeState copies it into
 * challengeState and derives buttonMode, and the Create methods draw from those two fields, so the
 * state has to be set before anything is drawn. A tap, a first unlock or the result of a run leads
 * to OpenChallenges. OnCreate subscribes to static events, and OnDestroy must remove the same
 * handlers.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ChallengeMainViewModel;

namespace Skyvolley.Game.Meta;

/// <summary>The challenge panel of one level: opening it, what it shows, and closing it.</summary>
public sealed partial class ChallengeMediator : Component
{
    /// <summary>
    /// Config reads index Number - 1, which can reach this count less one, so a usable set has at
    /// least this many levels.
    /// </summary>
    public const int NUMBER_OF_CHALLENGES = 5;

    private const float SecondsForMenu = 0.5f;
    private const float SecondsBeforeUnblocking = 0.4f;
    private const float SecondsBeforeTimer = 1.55f;
    private const float SecondsBeforeIcons = 0.25f;

    private static readonly AppLocal<bool> PanelOpen = new();

    private ChallengeState challengeState;
    private ButtonMode buttonMode;
    /// <summary>
    /// False in a new mediator, so a panel opened by the result of a run restarts the regular level
    /// when it closes.
    /// </summary>
    private bool openedFromMainScreen;
    private bool willForceOpen;

    /// <summary>Stored as its number.</summary>
    public enum ChallengeState
    {
        Timer = 0,
        Ready = 1,
        Failed = 2,
        Success = 3,
        CompletedAll = 4,
    }

    /// <summary>Other screens do not open by themselves while it is.</summary>
    public static bool IsPanelOpen => PanelOpen.Value;

    public required SceneObject BlockRaycastBG { get; init; }

    public required ChallengeRewardView ChallengeRewardView { get; init; }

    public required ChallengeWinView ChallengeWinView { get; init; }

    public required ChallengeWinInfoView ChallengeWinInfoView { get; init; }

    public required ChallengeFrameView ChallengeFrameView { get; init; }

    public required ChallengesLockedPopup ChallengesLockedPopup { get; init; }

    public required PassCoinsAnimation PassCoinsAnimation { get; init; }

    public required ChallengeMainView MainView { get; init; }

    /// <summary>One for each type.</summary>
    public required IReadOnlyList<ChallengeData> Challenges { get; init; }

    public required IReadOnlyList<ChallengeProgressIcon> ProgressIcons { get; init; }

    private static MainMenuHider? Menu => MainMenuHider.Instance;

    /// <summary>
    /// Throws if no entry has the type. Unknown type names count as MinArrow, so that entry has to
    /// exist.
    /// </summary>
    private ChallengeData CurrentData => Challenges.First(data => data.Type == ChallengeProgress.Config.ChallengeType);

    public void HandleChallengeButtonTapped()
    {
        var unlock = RemoteConfigAPI.CHALLENGES_CONFIG.Unlock;
        if (StoredLevel.Value < unlock)
        {
            ChallengesLockedPopup.Render(unlock);
            return;
        }

        Tracker.TrackChallengeTapped();
        openedFromMainScreen = true;
        // While the final gift is unclaimed the panel still opens, since opening is what schedules
        // the gift.
        if (!ChallengeProgress.FinishedAllChallenges || !ChallengeProgress.ClaimedChallengeReward)
        {
            OpenChallenges();
            return;
        }

        Menu?.HideAll();
        ChallengeWinInfoView.Render(() => Menu?.ShowAll());
        UnblockSoon();
    }

    public void HandleCloseButton()
    {
        if (!IsPanelOpen || isLeaving)
            return;

        PanelOpen.Value = false;
        finalGift?.Kill();
        BlockRaycastBG.SetActive(false);
        MainView.Hide();
        Menu?.ShowOptionsButton();
        Menu?.ShowCommon(SecondsForMenu, changeActiveState: false);
        Menu?.ShowCoinCounter();
        // Closing gives up the replay: the next opening shows the cool-down instead.
        if (challengeState == ChallengeState.Failed)
            ChangeState(ChallengeState.Timer);
        if (!openedFromMainScreen)
            RestartRegularLevel();
        Tracker.TrackChallengeClosed();
    }

    protected override void OnCreate()
    {
        PanelOpen.Value = false;

        // Owed only when the game went away between a finish line and its claim.
        ChallengeProgress.PayOwedReward();
        // Without the handlers no result or timer reaches this mediator. OnDestroy may still
        // remove them, as -= ignores a handler that was not added.
        if (RemoteConfigAPI.CHALLENGES_CONFIG.Levels.Length < NUMBER_OF_CHALLENGES)
            return;

        ChallengeAPI.OnChallengeFailed += HandleFail;
        ChallengeAPI.OnChallengeSuccess += HandleSuccess;
        ChallengeAPI.OnChallengeSkipTimer += SkipWithCheat;
        ChallengeTimerController.OnTimerEnd += HandleTimeOver;
        // Read now and kept, because the main screen's button sets AnimationDone while it unlocks,
        // after which IsJustUnlocked is false.
        willForceOpen = ChallengeProgress.IsJustUnlocked;
    }

    protected override void OnStart()
    {
        if (willForceOpen)
        {
            openedFromMainScreen = true;
            StartRoutine(AtEndOfFrame(OpenChallenges));
        }
    }

    protected override void OnDestroy()
    {
        ChallengeAPI.OnChallengeFailed -= HandleFail;
        ChallengeAPI.OnChallengeSuccess -= HandleSuccess;
        ChallengeAPI.OnChallengeSkipTimer -= SkipWithCheat;
        ChallengeTimerController.OnTimerEnd -= HandleTimeOver;
        // A loss shown in this panel becomes a cool-down when the level goes. After
        // HandlePlayTapped only the stored state is Failed and this field is still Ready, so that
        // loss stays.
        if (challengeState == ChallengeState.Failed)
            ChallengeProgress.State = ChallengeState.Timer;
        PanelOpen.Value = false;
    }

    private static IEnumerator<Wait> AtEndOfFrame(Action step)
    {
        yield return Wait.EndOfFrame;
        step();
    }

    private void OpenChallenges()
    {
        PanelOpen.Value = true;
        // Ends the animation of an earlier opening, whose later steps would otherwise redraw this
        // one.
        StopRoutines();
        BlockRaycastBG.SetActive(true);
        ChangeState(ChallengeProgress.FinishedAllChallenges ? ChallengeState.CompletedAll : ChallengeProgress.State);
        Menu?.HideAll();
        // Drawn before CreateFrames, which may advance Current: after a win of challenge 2 the
        // view first shows 2 with an empty button, and StartAnimationFrames brings up 3 later.
        CreateMainView(doAnimation: true);
        CreateFrames();
        SetIconsProgress();
        StartRoutine(StartAnimationFrames());
        if (challengeState == ChallengeState.CompletedAll && !ChallengeProgress.ClaimedChallengeReward)
            ScheduleFinalGift();
    }

    private void ChangeState(ChallengeState state)
    {
        ChallengeProgress.State = state;
        UpdateChallengeState();
    }

    /// <summary>
    /// Reloads the fields from storage without writing. A stored number outside the enum is logged
    /// and leaves both fields as they were.
    /// </summary>
    private void UpdateChallengeState()
    {
        if (!Enum.IsDefined(ChallengeProgress.State))
        {
            Log.Error("CH_ Invalid Challenge State Index");
            return;
        }

        challengeState = ChallengeProgress.State;
        // A paid fee turns Ready from Unlock into Play: with Number 3, a LastUnlock of 2 gives
        // Unlock and 3 gives Play.
        buttonMode = challengeState switch
        {
            ChallengeState.Timer => ButtonMode.SkipTime,
            ChallengeState.Ready when ChallengeProgress.LastUnlock >= ChallengeProgress.Number => ButtonMode.Play,
            ChallengeState.Ready => ButtonMode.Unlock,
            ChallengeState.Failed => ButtonMode.Replay,
            _ => ButtonMode.Empty,
        };
    }

    private void CreateMainView(bool doAnimation)
    {
        var level = ChallengeProgress.Config;
        MainView.Render(new(ChallengeProgress.Number, level.Fee, CurrentData.TitleFor(level), buttonMode), doAnimation);

        // A player asked for the fee sees the balance, and the fee leave it; the counter then stays until closing.
        if (buttonMode == ButtonMode.Unlock)
            Menu?.ShowCoinCounter();
    }

    /// <summary>
    /// Also moves a won challenge on to the next. The challengeState field keeps Success, which
    /// StartAnimationFrames needs, so a second call before UpdateChallengeState would advance
    /// twice.
    /// </summary>
    private void CreateFrames()
    {
        ChallengeFrameView.CreateFrames(CurrentData, ChallengeProgress.Config, challengeState);
        if (challengeState != ChallengeState.Success)
            return;

        // Stored together: Success beside the new progress would skip a challenge if the panel went away now.
        ChallengeProgress.LastUnlock = ChallengeProgress.Current++;
        ChallengeProgress.State = ChallengeState.Timer;
        ChallengeFrameView.CreateNextFrame(CurrentData, ChallengeProgress.Config);
    }

    private void SetIconsProgress()
    {
        // With Current at 3, icons 0 and 1 are complete, icon 2 is current and the rest are not
        // selected.
        foreach (var (index, icon) in ProgressIcons.Index())
        {
            if (index + 1 < ChallengeProgress.Current)
                icon.SetCompleteState();
            else if (index + 1 == ChallengeProgress.Current)
                icon.SetCurrentState();
            else
                icon.SetNotSelectedState();
        }
    }

    private IEnumerator<Wait> StartAnimationFrames()
    {
        ChallengeFrameView.SelectedFrame?.StartAnimation();
        if (challengeState != ChallengeState.Success)
            yield break;

        ChallengeFrameView.AnimateSuccess();
        yield return Wait.Seconds(SecondsBeforeTimer);
        // Picks up the state that CreateFrames stored, normally Timer, so the redrawn view offers
        // SkipTime for the next challenge.
        UpdateChallengeState();
        if (IsPanelOpen)
            CreateMainView(doAnimation: false);
        yield return Wait.Seconds(SecondsBeforeIcons);
        SetIconsProgress();
    }

    /// <summary>
    /// The condition is read after the delay, so a panel that is showing by then stays blocked.
    /// </summary>
    private void UnblockSoon() =>
        AfterRealTime(SecondsBeforeUnblocking, () => BlockRaycastBG.SetActive(IsPanelOpen && MainView.IsShown));

    private void RestartRegularLevel()
    {
        isLeaving = true;
        StopRoutines();
        World.Find<LevelLoader>()?.RestartLevel();
    }
}
