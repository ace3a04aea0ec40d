namespace Skyvolley.Game.Meta;

public static class HUDElementBumperExtension
{
    private const float Growth = 1.25f;
    private const float SecondsEachWay = 0.1f;

    /// <summary>Makes an icon swell for a moment, unless it is moving already.</summary>
    public static void Bump(this Image image) => BumperOf(image).Bump();

    /// <summary>
    /// The part that swells the icon. An icon that is bumped often can take it up front, so that a bump takes no
    /// memory.
    /// </summary>
    public static Bumper BumperOf(Image image) =>
        image.Object.Get<Bumper>() ?? image.Object.Add(new Bumper(image.Pane, Growth, SecondsEachWay));

    /// <summary>Grows a pane and lets it shrink back to its present size.</summary>
    public static void Swell(this Pane pane, int times, float growth = Growth, float seconds = SecondsEachWay) =>
        Tween.Sequence(pane.Object)
        .Append(pane.TweenSize(pane.Size * growth, seconds))
        .Append(pane.TweenSize(pane.Size, seconds))
        .WithLoops(times);
}

/// <summary>
/// Swells a pane once and lets it shrink back, easing out each way, in game time from the frame after the bump.
/// It moves the pane itself, so that a bump makes no tweens.
/// </summary>
public sealed class Bumper(Pane pane, float growth, float secondsEachWay) : Component
{
    private long bumpedInFrame;
    private float seconds = float.PositiveInfinity;
    private Vector2 start;
    private Vector2 rest;

    private bool IsBumping => seconds < 2f * secondsEachWay;

    /// <summary>Swells the pane, unless it is swelling or tweening already.</summary>
    public void Bump()
    {
        if (IsBumping || Object.IsTweening())
            return;

        (bumpedInFrame, seconds, rest) = (Time.Frame, -1f, pane.Size);
    }

    protected override void OnFrame()
    {
        if (!IsBumping || bumpedInFrame == Time.Frame)
            return;

        if (seconds < 0f)
            (seconds, start) = (0f, pane.Size);

        seconds += Time.Delta;
        var peak = rest * growth;
        pane.Size = seconds < secondsEachWay
            ? Vector2.Lerp(start, peak, Ease.OutQuad.At(seconds / secondsEachWay))
            : seconds < 2f * secondsEachWay
                ? Vector2.Lerp(peak, rest, Ease.OutQuad.At((seconds - secondsEachWay) / secondsEachWay))
                : rest;
    }
}
