namespace Skyvolley.Game.Meta;

/// <summary>A page that slides over the whole screen to present something, in a glow and rising embers.</summary>
public abstract class PrizeView : Component
{
    private const float SecondsToSlide = 0.5f;

    private readonly List<Button> offered = [];
    private float anchorY;

    /// <summary>What slides. The backdrop lies outside it, over the whole screen, and fades as the page comes and goes.</summary>
    public required Pane RectHolderPopup { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public required SceneObject ImageBG { get; init; }

    public required SceneObject FxEmbers { get; init; }

    public required SceneObject FxGlow { get; init; }

    protected static void ShowAll(params SceneObject[] parts) => Array.ForEach(parts, part => part.SetActive(true));

    protected static void HideAll(params SceneObject[] parts) => Array.ForEach(parts, part => part.SetActive(false));

    /// <summary>
    /// Lets the page's buttons take taps again, after a choice that came to nothing, such as a video that did not pay.
    /// </summary>
    public void Rearm() => offered.ForEach(button => button.Interactable = true);

    /// <summary>
    /// Makes this the button's one listener, and the button tappable. The first tap on any button that the page
    /// offers switches all of them off, so that the page is left one way only.
    /// </summary>
    protected void Offer(Button button, Action onTap)
    {
        if (!offered.Contains(button))
            offered.Add(button);
        button.SetListener(() =>
        {
            offered.ForEach(choice => choice.Interactable = false);
            onTap();
        });
        button.Interactable = true;
    }

    protected override void OnCreate() => anchorY = RectHolderPopup.Y;

    /// <summary>From the first frame in which the page comes until it has gone.</summary>
    public bool IsUp => CanvasGroup.Alpha > 0f;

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
        FadeBackdrop(0f, 1f, SecondsToSlide);
    }

    protected Tween SinkOutOfView()
    {
        FadeBackdrop(null, 0f, SecondsToSlide);
        return Slide(-RectHolderPopup.Size.Y);
    }

    /// <param name="from">Where the fade starts; null for wherever it is.</param>
    protected void FadeBackdrop(float? from, float to, float seconds)
    {
        if (ImageBG.Get<CanvasGroup>() is not { } dim)
            return;

        ImageBG.KillTweens();
        dim.Alpha = from ?? dim.Alpha;
        dim.TweenAlpha(to, seconds);
    }

    private Tween Slide(float y)
    {
        RectHolderPopup.Object.KillTweens();
        return RectHolderPopup.TweenY(y, SecondsToSlide);
    }
}
