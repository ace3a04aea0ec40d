/*
 * Takes the player from a paid fee through a run to its result. Unlocking stores the payment and
 * offers play; playing or replaying loads the challenge level, and the result comes back through
 * ChallengeAPI to the mediator subscribed by then. What has to survive that change is kept in
 * ChallengeProgress, while isLeaving and isWaitingForVideo only hold off taps during a load or an
 * advert.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

// Paying for a challenge, playing it, losing it and waiting for the next attempt.
public sealed partial class ChallengeMediator
{
    private const float SecondsBeforeFailure = 1f;

    private bool isLeaving;
    private bool isWaitingForVideo;

    public void HandleUnlockTapped()
    {
        var fee = ChallengeProgress.Config.Fee;
        if (WalletAPI.Instance.Coins < fee)
            return;

        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.ChallengeUnlock, -fee, flush: true);
        ChallengeProgress.Track(Tracker.TrackChallengeLevelUnlocked);
        // Has to precede ChangeState, which offers Play only once LastUnlock has reached Number:
        // for challenge 2, a stored 1 would still show Unlock.
        ChallengeProgress.LastUnlock = ChallengeProgress.Number;
        ChangeState(ChallengeState.Ready);
        CreateMainView(doAnimation: false);
    }

    public void HandlePlayTapped()
    {
        if (isLeaving)
            return;

        // Stored first, so that a run which never reports its end counts as lost.
        ChallengeProgress.State = ChallengeState.Failed;
        LoadAndStartCurrentLevel();
    }

    public void HandleReplay()
    {
        if (isLeaving || isWaitingForVideo)
            return;

        Tracker.TrackChallengeRwReplay();
        openedFromMainScreen = false;
        SkipWithAd(RewardedVideoSource.challenge_replay, LoadAndStartCurrentLevel);
    }

    public void HandleSkipTimerTapped()
    {
        if (!isLeaving && !isWaitingForVideo)
            SkipWithAd(RewardedVideoSource.challenge_skip_timer, ChallengeFrameView.SkipTimer);
    }

    private void SkipWithAd(RewardedVideoSource source, Action onComplete)
    {
        isWaitingForVideo = true;
        AdsAPI.ShowRewarded(source, rewarded =>
        {
            // Cleared whatever the outcome, so that the buttons work again. The action itself
            // needs both a reward and a mediator that still exists.
            isWaitingForVideo = false;
            if (rewarded && !IsDestroyed)
                onComplete();
        });
    }

    // This mediator goes with the level that is replaced, so nothing that the callbacks do may depend on it.
    private void LoadAndStartCurrentLevel()
    {
        (isLeaving, openedFromMainScreen) = (true, false);
        ChallengeProgress.Track((level, type, number) => Tracker.TrackChallengeStarted(level, type, number, 1));
        var loader = World.Require<ChallengeLevelLoader>();
        loader.LoadChallenge(
            ChallengeProgress.Config,
            CurrentData,
            onSuccess: ChallengeAPI.SucceedChallenge,
            onFail: () => ChallengeProgress.Track(Tracker.TrackChallengeFailed),
            onNoThanks: () =>
            {
                AdsAPI.ShowInterstitial();
                loader.AfterRealTime(SecondsBeforeFailure, ChallengeAPI.FailChallenge);
            },
            onGoalMet: ChallengeProgress.RecordWin);
    }

    private void HandleFail()
    {
        // Stored first, because OpenChallenges reads the state back from ChallengeProgress.
        ChallengeProgress.State = ChallengeState.Failed;
        OpenChallenges();
    }

    private void HandleTimeOver()
    {
        ChangeState(ChallengeState.Ready);
        if (!IsPanelOpen)
            return;

        CreateMainView(doAnimation: false);
        // The timer raises its event before it clears the stored end date, so the frames are
        // created only after the timer's own calls have finished.
        StartRoutine(AtEndOfFrame(CreateFrames));
    }

    private void SkipWithCheat()
    {
        HandleChallengeButtonTapped();
        // The tap may have shown the locked popup or the final info instead of the panel.
        if (IsPanelOpen)
            ChallengeFrameView.SkipTimer();
    }
}
