/*
 * Moves the shop's panel, background and close button in and out of view. Render and Hide both
 * begin with Interrupt, so either can cut in on the other, and both aim at fixed targets instead
 * of offsets from wherever things stand. The optional shop button is slid separately by
 * ShowButtonShop and HideButtonShop, whose shared flag keeps a repeated call from sliding it
 * again.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <summary>The shop's panel, background and close button. An opening or a closing cancels the one under way.</summary>
public sealed class ShopMainView : Component
{
    public const float ShownHeight = 1300f;
    public const float HiddenHeight = -500f;
    public const float CloseButtonTravel = 270f;

    private const float SecondsToRise = 0.6f;
    private const float SecondsToSink = 0.3f;
    private const float SecondsToFade = 0.5f;
    private const float SecondsAroundFade = 0.25f;
    private const float SecondsToHideButton = 0.2f;
    private const float HiddenButtonX = 44f;

    /// <summary>Despite its name a y: where the close button waits. Read once, so never in mid-slide.</summary>
    private float rectBtnCloseOriginalPosX;
    private bool isButtonShopShowed;

    /// <summary>A shop button of its own, for a menu that has no <see cref="ShopMainButton"/>.</summary>
    public Pane? RectButtonShop { get; init; }

    public required Pane HolderItemsAndTabs { get; init; }

    public required CanvasGroup CanvasGroupArrows { get; init; }

    public required SceneObject RaycastBlocker { get; init; }

    public required Pane RectBtnClose { get; init; }

    public required Gradient BgGradientDefault { get; init; }

    public required Gradient BgGradientSpecial { get; init; }

    public required CanvasGroup CanvasGroupGradientBg { get; init; }

    public required Image GradientBgImage { get; init; }

    public void Render(Action finishShowCallback)
    {
        Interrupt();
        // Hide leaves this false, so every opening has to set it again.
        CanvasGroupArrows.Interactable = true;
        RaycastBlocker.SetActive(true);
        // Measured from the resting place and not from the present y, so an opening that cuts into
        // a closing ends at the same spot.
        RectBtnClose.TweenY(rectBtnCloseOriginalPosX - CloseButtonTravel, SecondsToRise);
        Resize(ShownHeight, SecondsToRise).WithEase(Ease.InSine);
        StartRoutine(FadeIn(finishShowCallback));
    }

    public void Hide()
    {
        Interrupt();
        CanvasGroupArrows.Interactable = false;
        ShowButtonShop();
        Resize(HiddenHeight, SecondsToSink).WithEase(Ease.OutSine);
        RectBtnClose.TweenY(rectBtnCloseOriginalPosX, SecondsToRise);
        Fade(0f);
        StartRoutine(LetTouchesThrough());
    }

    /// <summary>
    /// Only the SPECIAL tab has a gradient of its own; Valentine gets the default one.
    /// </summary>
    public void ChangeBackgroundColor(TabCategory tab) =>
        GradientBgImage.Gradient = tab == TabCategory.SPECIAL ? BgGradientSpecial : BgGradientDefault;

    public void ShowButtonShop()
    {
        if (!isButtonShopShowed)
            RectButtonShop?.TweenX(ShopMainButton.ShownX, SecondsToSink).WithEase(Ease.InSine);
        // Set even when there is no button to slide.
        isButtonShopShowed = true;
    }

    public void HideButtonShop()
    {
        if (isButtonShopShowed)
            RectButtonShop?.TweenX(HiddenButtonX, SecondsToHideButton).WithEase(Ease.OutSine);
        isButtonShopShowed = false;
    }

    public void HideUIGameOnly() => HideButtonShop();

    public void InitializeButtonOpenShop() => RectButtonShop?.Object.SetActive(true);

    protected override void OnCreate() => rectBtnCloseOriginalPosX = RectBtnClose.Y;

    private void Interrupt()
    {
        // Left running, LetTouchesThrough would switch the blocker off under a reopened shop, and
        // FadeIn would bring the background back over a closed one.
        StopRoutines();
        Component[] moving = [RectBtnClose, HolderItemsAndTabs, CanvasGroupArrows, CanvasGroupGradientBg];
        Array.ForEach(moving, part => part.Object.KillTweens());
    }

    /// <summary>
    /// Changes the height alone and keeps the current width.
    /// </summary>
    private Tween Resize(float height, float seconds) =>
        HolderItemsAndTabs.TweenSize(HolderItemsAndTabs.Size with { Y = height }, seconds);

    private void Fade(float alpha)
    {
        CanvasGroupGradientBg.TweenAlpha(alpha, SecondsToFade);
        CanvasGroupArrows.TweenAlpha(alpha, SecondsToFade);
    }

    private IEnumerator<Wait> FadeIn(Action finished)
    {
        yield return Wait.Seconds(SecondsAroundFade);
        Fade(1f);
        yield return Wait.Seconds(SecondsAroundFade);
        // Called 0.5 seconds after the start, while the panel rises until 0.6 and the fade lasts
        // until 0.75, so the callback cannot count on either being finished.
        finished();
    }

    private IEnumerator<Wait> LetTouchesThrough()
    {
        // Done before the wait, while the blocker is still up. A scene without such an object is
        // left as it is.
        if (World.FindByTag(Tags.LeftRightMover) is { } mover)
            mover.LocalPosition = mover.LocalPosition with { X = 0f };
        // Matches the time the panel takes to sink, so the blocker goes when the panel is down.
        yield return Wait.Seconds(SecondsToSink);
        RaycastBlocker.SetActive(false);
    }
}
