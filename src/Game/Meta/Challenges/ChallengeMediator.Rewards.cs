/*
 * Pays out a win. HandleSuccess shows the reward, and Claim then starts three timers from the same
 * moment: the coins are paid at 0.3 s, the panel opens at 2.5 s and the reward view is hidden at 3
 * s. After the last challenge, opening the panel schedules the final gift, which marks the whole
 * set as finished and returns to the regular level.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

// The coins for a won challenge, and the gift for winning them all.
public sealed partial class ChallengeMediator
{
    private const float SecondsBeforeCoins = 0.3f;
    private const float SecondsBeforePanel = 2.5f;
    private const float SecondsBeforeRewardLeaves = 3f;
    private const float SecondsBeforeFinalGift = 1.5f;
    private const float SecondsBeforeRestart = 0.5f;

    private Tween? finalGift;

    /// <summary>A challenge that has been won stays won, claimed or not.</summary>
    protected override void OnQuit() => StoreWin();

    private void HandleSuccess()
    {
        MainView.Hide();
        var reward = ChallengeProgress.Config.Reward;

        // The run has recorded its win at the finish line; a success that comes another way is recorded here.
        ChallengeProgress.RecordWin();
        ChallengeProgress.Track(Tracker.TrackChallengeCompleted);
        Menu?.HideCommon(SecondsForMenu, changeActiveState: false);
        Menu?.HideOptionsButton();
        UnblockSoon();
        ChallengeRewardView.Render(reward, () => Claim(reward));
    }

    private void Claim(int reward)
    {
        AdsAPI.ShowInterstitial();
        ChallengeProgress.Track((level, type, number) =>
            Tracker.TrackChallengeChallengeCoinClaimed(level, type, number, reward));
        AfterRealTime(SecondsBeforeCoins, () =>
        {
            PassCoinsAnimation.AnimateCoinsCollect();
            StoreWin();
        });
        AfterRealTime(SecondsBeforePanel, () =>
        {
            OpenChallenges();
            if (challengeState != ChallengeState.CompletedAll)
                Menu?.ShowOptionsButton();
            // Keeps the next challenge unpaid: with challenge 2 won, CreateFrames has moved on to
            // 3, so this stores 2 and the fee for 3 is still due.
            ChallengeProgress.LastUnlock = ChallengeProgress.Number - 1;
        });
        AfterRealTime(SecondsBeforeRewardLeaves, ChallengeRewardView.Hide);
    }

    /// <summary>
    /// Run by the claim and by quitting; the owed reward is the guard, so the second of them does
    /// nothing.
    /// </summary>
    private void StoreWin()
    {
        if (ChallengeProgress.OwedReward is null)
            return;

        ChallengeProgress.PayOwedReward();
        UpdateChallengeState();
    }

    private void ScheduleFinalGift()
    {
        // Opening the panel again must not leave two gifts pending. Closing it cancels the gift,
        // and the next opening schedules it anew.
        finalGift?.Kill();
        finalGift = AfterRealTime(SecondsBeforeFinalGift, HandleClaimGift);
    }

    private void HandleClaimGift()
    {
        isLeaving = true;
        Menu?.HideAll();
        MainView.Hide();
        Tracker.TrackChallengeGiftboxClaimed();
        ChallengeProgress.ClaimedChallengeReward = true;
        ShopAPI.Instance.UnlockChallengeItems();
        // Stores 6, which makes FinishedAllChallenges true and the first five icons complete,
        // while Number stays at 5 and Config keeps its index in range.
        ChallengeProgress.Current = NUMBER_OF_CHALLENGES + 1;
        UnblockSoon();
        ChallengeWinView.Render(itemToShow: null, () =>
        {
            SetIconsProgress();
            AfterRealTime(SecondsBeforeRestart, RestartRegularLevel);
        });
    }
}
