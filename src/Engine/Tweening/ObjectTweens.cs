namespace Skyvolley.Engine;

/// <summary>Tweens of an object's placement. The object owns them.</summary>
public static class ObjectTweens
{
    public static bool IsTweening(this SceneItem owner) => App.Current.Tweens.Of(owner).Any();

    /// <summary>Kills the tweens that the item owns. Its delayed calls stay.</summary>
    public static void KillTweens(this SceneItem owner)
    {
        foreach (var tween in App.Current.Tweens.Of(owner))
            tween.Kill();
    }

    public static Tween TweenPosition(this SceneObject target, Vector3 end, float seconds) =>
        Tween.To(target, () => target.Position, value => target.Position = value, end, seconds);

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 end, float seconds) =>
        Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, end, seconds);

    public static Tween TweenLocalX(this SceneObject target, float end, float seconds) =>
        target.TweenLocalAxis(0, end, seconds);

    public static Tween TweenLocalY(this SceneObject target, float end, float seconds) =>
        target.TweenLocalAxis(1, end, seconds);

    public static Tween TweenLocalZ(this SceneObject target, float end, float seconds) =>
        target.TweenLocalAxis(2, end, seconds);

    public static Tween TweenScale(this SceneObject target, Vector3 end, float seconds) =>
        Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, end, seconds);

    public static Tween TweenScale(this SceneObject target, float end, float seconds) =>
        target.TweenScale(new Vector3(end), seconds);

    /// <summary>Turns the short way round.</summary>
    public static Tween TweenLocalRotation(this SceneObject target, Quaternion end, float seconds) =>
        new ValueTween<Quaternion>(
            target, () => target.LocalRotation, value => target.LocalRotation = value, end, seconds, Quaternion.Slerp);

    /// <summary>Turns about the object's own axes by so many degrees more, whole turns included.</summary>
    public static Tween TweenSpin(this SceneObject target, Vector3 degrees, float seconds)
    {
        var start = Quaternion.Identity;
        return Tween.To(target, Begin, turned =>
            target.LocalRotation = start * Placement.Euler(turned), degrees, seconds);

        Vector3 Begin()
        {
            start = target.LocalRotation;
            return Vector3.Zero;
        }
    }

    private static Tween TweenLocalAxis(this SceneObject target, int axis, float end, float seconds) => Tween.To(
        target,
        () => target.LocalPosition[axis],
        value => target.LocalPosition = target.LocalPosition.WithElement(axis, value),
        end,
        seconds);
}
