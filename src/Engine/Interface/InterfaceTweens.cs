namespace Skyvolley.Engine;

/// <summary>Tweens of the interface. The object owns them, so <c>Object.KillTweens()</c> stops them all.</summary>
public static class InterfaceTweens
{
    public static Tween TweenAnchoredPosition(this Pane pane, Vector2 end, float seconds) =>
        Tween.To(pane.Object, () => pane.AnchoredPosition, value => pane.AnchoredPosition = value, end, seconds);

    public static Tween TweenX(this Pane pane, float end, float seconds) =>
        Tween.To(pane.Object, () => pane.X, value => pane.X = value, end, seconds);

    public static Tween TweenY(this Pane pane, float end, float seconds) =>
        Tween.To(pane.Object, () => pane.Y, value => pane.Y = value, end, seconds);

    public static Tween TweenSize(this Pane pane, Vector2 end, float seconds) =>
        Tween.To(pane.Object, () => pane.Size, value => pane.Size = value, end, seconds);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(group.Object, () => group.Alpha, value => group.Alpha = value, end, seconds);

    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(graphic.Object, () => graphic.Color, value => graphic.Color = value, end, seconds);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tween.To(image.Object, () => image.FillAmount, value => image.FillAmount = value, end, seconds);
}
