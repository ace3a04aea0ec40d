using static Skyvolley.Game.Meta.ChallengeInfoFrameBuilder;
using static Skyvolley.Game.Meta.ChallengeMediator;

namespace Skyvolley.Game.Meta;

/// <summary>The place of the challenge's card. After a win the next card pushes it out.</summary>
public sealed class ChallengeFrameView : Component
{
    private const float SecondsBeforeSlide = 1.3f;
    private const float SecondsToSlide = 0.5f;

    // Easing out, the cards cross under a third of the way through the slide; the panel renames the heading at its
    // middle.
    private const float SecondsToFadeHeading = SecondsToSlide / 5f;

    private ChallengeInfoFrameBuilder frameBuilder = null!;
    private ChallengeInfoFrame? nextFrame;

    public required Pane ParentInfoFrame { get; init; }

    public required Template ChallengeInfoFrameTemplate { get; init; }

    /// <summary>
    /// What names the card above it. It fades out as the won card leaves and back in as the next arrives, so that it
    /// never names one challenge over another's card; the panel renames it in between.
    /// </summary>
    public IReadOnlyList<CanvasGroup> Headings { get; init; } = [];

    public ChallengeInfoFrame? SelectedFrame { get; private set; }

    public void CreateFrames(ChallengeData challengeData, ChallengeLevelConfig levelConfig,
        ChallengeState challengeState)
    {
        StopRoutines();
        foreach (var heading in Headings)
        {
            heading.Object.KillTweens();
            heading.Alpha = 1f;
        }

        ParentInfoFrame.Object.DestroyChildren();
        (SelectedFrame, nextFrame) = (null, null);
        frameBuilder = new ChallengeInfoFrameBuilder()
            .FromChallengeInfoTemplate(ChallengeInfoFrameTemplate)
            .WithParent(ParentInfoFrame);
        StartState? start = challengeState switch
        {
            ChallengeState.Timer => StartState.AnimatedTimer,
            ChallengeState.Ready => StartState.Ready,
            ChallengeState.Failed => StartState.AnimatedFailed,
            ChallengeState.Success => StartState.AnimatedSuccess,
            ChallengeState.CompletedAll => StartState.FixedSuccess,
            _ => null,
        };
        if (start is null)
            Log.Error($"Challenge State of {challengeState} is not a valid option");
        else
            SelectedFrame = frameBuilder.WithChallengeData(challengeData, levelConfig).WithStartState(start.Value)
                .Build();
    }

    public void CreateNextFrame(ChallengeData challengeData, ChallengeLevelConfig levelConfig) =>
        nextFrame = frameBuilder
        .WithChallengeData(challengeData, levelConfig)
        .WithStartState(StartState.AnimatedLocked)
        .WithStartPosition(StartPosition.Right)
        .Build();

    public void AnimateSuccess() => StartRoutine(SlideOn(SelectedFrame!, nextFrame!));

    public void SkipTimer() => SelectedFrame?.TimerController.SkipTime();

    private IEnumerator<Wait> SlideOn(ChallengeInfoFrame won, ChallengeInfoFrame next)
    {
        yield return Wait.Seconds(SecondsBeforeSlide);
        won.Pane.TweenX(won.Pane.X - ParentInfoFrame.Size.X, SecondsToSlide);
        next.Pane.TweenX(0f, SecondsToSlide);
        foreach (var heading in Headings)
            heading.TweenAlpha(0f, SecondsToFadeHeading);
        yield return Wait.Seconds(SecondsToSlide / 2f);
        foreach (var heading in Headings)
            heading.TweenAlpha(1f, SecondsToSlide / 2f);
        yield return Wait.Seconds(SecondsToSlide / 2f);
        won.Object.Destroy();
        (SelectedFrame, nextFrame) = (next, null);
        next.StartAnimation();
    }
}
