/*
 * Each public method makes one property of a pane, group, graphic or image move to an end value,
 * by handing a getter and a setter to an overload of Of. The overload is picked by the value's
 * type and builds a PropertyTween on the component's object. No start value is passed, only the
 * getter to read one with.
 */
namespace Skyvolley.Engine;

/// <summary>Tweens of the interface. The object owns them, so <c>Object.KillTweens()</c> stops them all.</summary>
public static class InterfaceTweens
{
    /// <summary>
    /// Writes both coordinates, so it would fight a TweenX or TweenY on the same pane. Just below a
    /// Layout it has no lasting effect, as each arranging sets the position again.
    /// </summary>
    public static Tween TweenAnchoredPosition(this Pane pane, Vector2 end, float seconds) => Of(
        pane, pane, static at => at.AnchoredPosition, static (at, value) => at.AnchoredPosition = value, end, seconds);

    /// <summary>
    /// The setter keeps the other coordinate, so this and TweenY can run together.
    /// </summary>
    public static Tween TweenX(this Pane pane, float end, float seconds) =>
        Of(pane, pane, static at => at.X, static (at, value) => at.X = value, end, seconds);

    public static Tween TweenY(this Pane pane, float end, float seconds) =>
        Of(pane, pane, static at => at.Y, static (at, value) => at.Y = value, end, seconds);

    /// <summary>
    /// Size adds to the space between the anchors: on a stretched pane, an end of zero matches the
    /// parent.
    /// </summary>
    public static Tween TweenSize(this Pane pane, Vector2 end, float seconds) =>
        Of(pane, pane, static at => at.Size, static (at, value) => at.Size = value, end, seconds);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Of(group, group, static at => at.Alpha, static (at, value) => at.Alpha = value, end, seconds);

    /// <summary>
    /// On a label this fades the outline and icon too.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Of(graphic, graphic, static at => at.Color, static (at, value) => at.Color = value, end, seconds, Color.Lerp);

    /// <summary>
    /// At 0.25 the left quarter shows, or the bottom quarter if the image fills upwards.
    /// </summary>
    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Of(image, image, static at => at.FillAmount, static (at, value) => at.FillAmount = value, end, seconds);

    // The accessors are static, so that a tween captures nothing but what it is handed.
    private static Tween Of<TTarget>(
        Component owner, TTarget target, Func<TTarget, float> get, Action<TTarget, float> set, float end, float seconds) =>
        new PropertyTween<TTarget, float>(owner.Object, target, get, set, end, seconds, float.Lerp);

    private static Tween Of<TTarget>(
        Component owner,
        TTarget target,
        Func<TTarget, Vector2> get,
        Action<TTarget, Vector2> set,
        Vector2 end,
        float seconds) => new PropertyTween<TTarget, Vector2>(owner.Object, target, get, set, end, seconds, Vector2.Lerp);

    private static Tween Of<TTarget>(
        Component owner,
        TTarget target,
        Func<TTarget, Color> get,
        Action<TTarget, Color> set,
        Color end,
        float seconds,
        Func<Color, Color, float, Color> blend) =>
        new PropertyTween<TTarget, Color>(owner.Object, target, get, set, end, seconds, blend);
}
