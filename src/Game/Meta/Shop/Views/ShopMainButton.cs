namespace Skyvolley.Game.Meta;

/// <summary>
/// The main menu's shop button, which slides in over the right edge. A new slide cancels the one under way.
/// </summary>
public sealed class ShopMainButton : Component
{
    public const float ShownX = -215f;
    public const float HiddenX = 105f;

    private const float SecondsToShow = 0.3f;
    private const float SecondsToHide = 0.2f;

    private bool isButtonShowed;

    public required Pane Rect { get; init; }

    public void Render()
    {
        if (!isButtonShowed)
            Slide(shown: true, ShownX, SecondsToShow, Ease.InSine);
    }

    public void Hide()
    {
        if (isButtonShowed)
            Slide(shown: false, HiddenX, SecondsToHide, Ease.OutSine);
    }

    private void Slide(bool shown, float x, float seconds, Ease ease)
    {
        isButtonShowed = shown;
        Rect.Object.KillTweens();
        Rect.TweenX(x, seconds).WithEase(ease);
    }
}
