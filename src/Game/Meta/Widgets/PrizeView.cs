namespace Skyvolley.Game.Meta;

/// <summary>A page that slides over the whole screen to present something, in a glow and rising embers.</summary>
public abstract class PrizeView : Component
{
    private const float SecondsToSlide = 0.5f;

    private float anchorY;

    /// <summary>What slides. The backdrop is part of it, and so leaves with it.</summary>
    public required Pane RectHolderPopup { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public required SceneObject ImageBG { get; init; }

    public required SceneObject FxEmbers { get; init; }

    public required SceneObject FxGlow { get; init; }

    protected static void ShowAll(params SceneObject[] parts) => Array.ForEach(parts, part => part.SetActive(true));

    protected static void HideAll(params SceneObject[] parts) => Array.ForEach(parts, part => part.SetActive(false));

    /// <summary>Makes this the button's one listener, and the button tappable.</summary>
    protected static void Offer(Button button, Action onTap)
    {
        button.SetListener(onTap);
        button.Interactable = true;
    }

    protected override void OnCreate() => anchorY = RectHolderPopup.Y;

    protected void SetShown(bool shown)
    {
        CanvasGroup.Alpha = shown ? 1f : 0f;
        CanvasGroup.SetTouchable(shown);
    }

    protected void RiseFromBelow()
    {
        SetShown(true);
        RectHolderPopup.Y = anchorY - RectHolderPopup.Size.Y;
        Slide(anchorY);
    }

    protected Tween SinkOutOfView() => Slide(-RectHolderPopup.Size.Y);

    private Tween Slide(float y)
    {
        RectHolderPopup.Object.KillTweens();
        return RectHolderPopup.TweenY(y, SecondsToSlide);
    }
}
