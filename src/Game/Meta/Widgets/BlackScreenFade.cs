using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>
/// The black overlay that hides level loads. Every fade starts from clear or black, whatever was shown.
/// </summary>
public sealed class BlackScreenFade : Component
{
    public required CanvasGroup CanvasGroupBlackScreen { get; init; }

    /// <summary>True when nothing is darkened, nor about to be.</summary>
    public bool IsClear => CanvasGroupBlackScreen.Alpha <= 0f && !this.IsTweening();

    public void ShowBlackScreen(Action finishAction) =>
        Darken(RemoteConfigAPI.LEVEL_END_FADE_OUT_TIME).OnComplete(() => HandleFinishAction(finishAction));

    public void ShowBlackScreen(float timeToDo) => Darken(timeToDo);

    public void HideBlackScreen() => Lighten().WithEase(Ease.InSine);

    public void HideBlackScreen(Action finishAction) => Lighten().OnComplete(() => HandleFinishAction(finishAction));

    public void HandleCanvasAlpha(float value) => CanvasGroupBlackScreen.Alpha = value;

    public void HandleFinishAction(Action action) => action();

    protected override void OnCreate() => UI.blackScreenFade = this;

    protected override void OnStart() => HandleCanvasAlpha(0f);

    private Tween Darken(float seconds) => Tween.Between(this, 0f, 1f, seconds, HandleCanvasAlpha);

    private Tween Lighten()
    {
        var half = RemoteConfigAPI.LEVEL_END_FADE_IN_TIME / 2f;
        return Tween.Between(this, 1f, 0f, half, HandleCanvasAlpha).WithDelay(half);
    }
}
