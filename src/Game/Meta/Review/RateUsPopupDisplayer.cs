/*
 * Hooks into level loading and, for the configured level, runs the review steps when the next
 * level is requested. The steps form a coroutine that polls the store's tasks, so the game keeps
 * running meanwhile.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Meta;

/// <summary>Asks the store for its review prompt when the player moves on from one chosen level.</summary>
public sealed class RateUsPopupDisplayer : Component
{
    public required LevelLoader LevelLoader { get; init; }

    public required IReviewManager ReviewManager { get; init; }

    /// <summary>
    /// Read again at each level load, so a changed setting counts from the next load.
    /// </summary>
    public int RateUsAfterFinishingLevel => RemoteConfig.GetInstance().GetInt("RateUsAfterFinishingLevel", 1);

    protected override void OnCreate() => LevelLoader.OnLevelLoaded += (rawLevel, gameplay, _) =>
    {
        if (rawLevel == RateUsAfterFinishingLevel)
            gameplay.OnNextLevelRequested += _ => StartRoutine(AskForReview());
    };

    private IEnumerator<Wait> AskForReview()
    {
        Tracker.ShowRateUs();
        var request = ReviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsCompleted);

        // The task has completed, so Result does not block. Without a ticket, the request's own
        // error is the one logged below.
        var (info, error) = request.Result;
        if (info is not null)
        {
            var launch = ReviewManager.LaunchReviewFlow(info);
            yield return Wait.Until(() => launch.IsCompleted);
            error = launch.Result;
        }

        if (error != ReviewErrorCode.NoError)
            Log.Info(error.ToString());
    }
}
