using Skyvolley.Mediation;
using static Skyvolley.Mediation.CorvaneRewardedAd;

namespace Skyvolley.Game.Services;

/// <summary>Holds the one request for a rewarded video, and answers it once from what the manager reports.</summary>
internal sealed class RewardedRequests
{
    private Action<bool>? pending;
    private RewardedVideoSource source;

    public void Listen(Action onWatched)
    {
        CVAdvertisementManager.OnRedirevEroRewardedVideoReceivedRewardEvent += _ => HandleReward(onWatched);
        CVAdvertisementManager.OnRedirevEroRewardedVideoClosedEvent += HandleClosed;
        CVAdvertisementManager.OnRedirevEroRewardedVideoFailedEvent += (_, _) => HandleLoadFailed();
        CVAdvertisementManager.Instance.rewardedAdResultCallback += HandleResult;
    }

    public void Show(RewardedVideoSource newSource, Action<bool> answer)
    {
        var replaced = pending;
        pending = answer;
        CVAdvertisementManager.Instance.showRewardedVideo(RewardedAdCategory.Other, RewardedAdSource.Other, "");
        source = newSource;
        Tracker.TrackRewardedAdImpression(source);
        replaced.Raise(false);
    }

    /// <summary>Some networks pause the game's sound and forget to resume it.</summary>
    private static void ResumeSound() => SoundAPI.Instance?.Mute(false);

    private void HandleReward(Action onWatched)
    {
        AdsLog.Write("Reward received");
        Answer(true);
        onWatched();
        ResumeSound();
        KeepWhatWasPaid();
    }

    private void HandleClosed()
    {
        AdsLog.Write("Video is closed");
        Answer(false);
        ResumeSound();
    }

    private void HandleLoadFailed()
    {
        AdsLog.Write("Ads failed");
        ResumeSound();

        // Other units go on loading, and failing, behind the video that is being shown.
        if (!CVAdvertisementManager.Instance.IsShowingRewardedVideo)
            Answer(false);
    }

    private void HandleResult(CVRewardedAdResult result)
    {
        switch (result)
        {
            case CVRewardedAdResult.Finished:
                Tracker.TrackRewardedAdCompleted(source);
                KeepWhatWasPaid();
                break;
            case CVRewardedAdResult.Skipped:
                Tracker.TrackRewardedAdSkipped(source);
                break;
            case CVRewardedAdResult.Failed:
                Answer(false);
                break;
        }
    }

    /// <summary>
    /// The player has watched the video, and the attribution service may have heard of it: what it granted and counted
    /// reaches the disk with this frame, so that a game killed just after neither loses the grant nor counts the video
    /// again.
    /// </summary>
    private static void KeepWhatWasPaid() => Settings.Save();

    private void Answer(bool rewarded)
    {
        // Cleared first: the caller may ask for the next video from inside its answer.
        var answer = pending;
        pending = null;
        answer.Raise(rewarded);
    }
}
