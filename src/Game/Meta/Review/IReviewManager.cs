namespace Skyvolley.Game.Meta;

public enum ReviewErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    PlayStoreNotFound,
}

/// <summary>The store's ticket for showing its review prompt once.</summary>
public sealed record PlayReviewInfo(string Ticket);

/// <summary>
/// The store's review service. It alone decides whether a prompt is shown, and never tells the answer.
/// </summary>
public interface IReviewManager
{
    /// <returns>A ticket, or the reason why there is none.</returns>
    Task<(PlayReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlow();

    Task<ReviewErrorCode> LaunchReviewFlow(PlayReviewInfo info);
}

/// <summary>The answers on a machine that has no store, such as any desktop.</summary>
public sealed class NoStoreReviewManager : IReviewManager
{
    public Task<(PlayReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlow() =>
        Task.FromResult<(PlayReviewInfo?, ReviewErrorCode)>((null, ReviewErrorCode.PlayStoreNotFound));

    public Task<ReviewErrorCode> LaunchReviewFlow(PlayReviewInfo info) =>
        Task.FromResult(ReviewErrorCode.PlayStoreNotFound);
}
