namespace Skyvolley.Game.Meta;

public enum SlideDirection
{
    UP,
    DOWN,
    LEFT,
    RIGHT,
}

/// <summary>Slides a menu element away by its own size, and back. A new slide cancels the one under way.</summary>
public sealed class SlidingUIElement : Component
{
    private Vector2? originalPosition;
    private Tween? slide;

    public required Pane RectTransform { get; init; }

    public required SlideDirection Direction { get; init; }

    public float Duration { get; init; } = 0.5f;

    /// <summary>Lets a slide switch the object off while it is away.</summary>
    public bool DisableAfterSlide { get; set; }

    /// <summary>True from the start of a slide out to the start of a slide in.</summary>
    public bool CurrentlyOut { get; private set; }

    private int Axis => Direction is SlideDirection.LEFT or SlideDirection.RIGHT ? 0 : 1;

    public void SetOriginalPosition() => originalPosition ??= RectTransform.AnchoredPosition;

    public void AlternatingSlide()
    {
        if (CurrentlyOut)
            SlideIn(tryEnable: true);
        else
            SlideOut(tryDisable: true);
    }

    public void SlideOut(bool tryDisable)
    {
        SetOriginalPosition();
        var end = CalculateSlideOutPosition();

        slide?.Kill();
        slide = Axis == 0 ? RectTransform.TweenX(end, Duration) : RectTransform.TweenY(end, Duration);
        if (tryDisable && DisableAfterSlide)
            slide.OnComplete(() => Object.SetActive(false));
        CurrentlyOut = true;
    }

    public void SlideIn(bool tryEnable)
    {
        SetOriginalPosition();
        if (tryEnable && DisableAfterSlide)
            Object.SetActive(true);
        else if (tryEnable)
            Log.Info("EVENT_ FAILED TO ENABLE AFTER SLIDE");

        if (!CurrentlyOut)
            RectTransform.AnchoredPosition =
                RectTransform.AnchoredPosition.WithElement(Axis, CalculateSlideOutPosition());

        slide?.Kill();
        slide = RectTransform.TweenAnchoredPosition(originalPosition!.Value, Duration);
        CurrentlyOut = false;
    }

    protected override void OnCreate() => SetOriginalPosition();

    /// <summary>Measured from where it is now, so a second slide out goes further.</summary>
    private float CalculateSlideOutPosition()
    {
        var forwards = Direction is SlideDirection.UP or SlideDirection.RIGHT;
        var scale = Math.Abs(RectTransform.Object.LocalScale[Axis]);
        var end = RectTransform.AnchoredPosition[Axis] + (forwards ? scale : -scale) * RectTransform.Size[Axis];
        if (end != 0f)
            return end;

        // A stretched pane has no size of its own to go by.
        var drawn = RectTransform.Rect.Size[Axis] * scale;
        return forwards ? Screen.Size[Axis] + drawn : -drawn;
    }
}
