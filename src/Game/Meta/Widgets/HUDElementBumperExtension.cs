namespace Skyvolley.Game.Meta;

public static class HUDElementBumperExtension
{
    private const float Growth = 1.25f;
    private const float SecondsEachWay = 0.1f;

    /// <summary>Makes an icon swell for a moment, unless it is moving already.</summary>
    public static void Bump(this Image image)
    {
        if (!image.Object.IsTweening())
            image.Pane.Swell(times: 1);
    }

    /// <summary>Grows a pane and lets it shrink back to its present size.</summary>
    public static void Swell(this Pane pane, int times, float growth = Growth, float seconds = SecondsEachWay) =>
        Tween.Sequence(pane.Object)
        .Append(pane.TweenSize(pane.Size * growth, seconds))
        .Append(pane.TweenSize(pane.Size, seconds))
        .WithLoops(times);
}
