/*
 * Leads a lost challenge to one of two callbacks: a video watched for its reward calls
 * onWatchRewarded, while declining or leaving the video unrewarded goes through GiveUp, which also
 * fades the popup out.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Offers to replay a lost challenge for a video.</summary>
public sealed class LoseChallengePopupRenderer : SimplePopupRenderer
{
    private Action? onWatchRewarded;
    private Action? onNoThanksSelected;

    public required Button WatchAds { get; init; }

    public required Button NoThanks { get; init; }

    public void Render(Action onWatchRewarded, Action onNoThanksSelected)
    {
        (this.onWatchRewarded, this.onNoThanksSelected) = (onWatchRewarded, onNoThanksSelected);
        // Closing reports nothing, since the choice has already gone to its callback before the
        // fade-out starts.
        Render(() => { });
    }

    public void HandleWatchRewardedTapped()
    {
        // Without a video the tap changes nothing, so the player can still decline.
        if (!AdsAPI.IsRewardedAvailable)
            return;

        DisableButtons();
        AdsAPI.ShowRewarded(RewardedVideoSource.challenge_replay, rewarded =>
        {
            if (rewarded)
                onWatchRewarded?.Invoke();
            else
                GiveUp();
        });
    }

    public void HandleNoThanksTapped()
    {
        DisableButtons();
        GiveUp();
    }

    private void GiveUp()
    {
        onNoThanksSelected?.Invoke();
        Hide();
    }

    private void DisableButtons() => WatchAds.Interactable = NoThanks.Interactable = false;
}
