namespace Skyvolley.Engine;

/// <summary>Tweens of an object's placement. The object owns them.</summary>
public static class ObjectTweens
{
    public static bool IsTweening(this SceneItem owner) => App.Current.Tweens.AnyOf(owner);

    /// <summary>Kills the tweens that the item owns. Its delayed calls stay.</summary>
    public static void KillTweens(this SceneItem owner) => App.Current.Tweens.KillAllOf(owner);

    public static Tween TweenPosition(this SceneObject target, Vector3 end, float seconds) =>
        Of(target, static at => at.Position, static (at, value) => at.Position = value, end, seconds, Vector3.Lerp);

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 end, float seconds) => Of(
        target, static at => at.LocalPosition, static (at, value) => at.LocalPosition = value, end, seconds, Vector3.Lerp);

    public static Tween TweenLocalX(this SceneObject target, float end, float seconds) =>
        target.TweenLocalAxis(0, end, seconds);

    public static Tween TweenLocalY(this SceneObject target, float end, float seconds) =>
        target.TweenLocalAxis(1, end, seconds);

    public static Tween TweenLocalZ(this SceneObject target, float end, float seconds) =>
        target.TweenLocalAxis(2, end, seconds);

    public static Tween TweenScale(this SceneObject target, Vector3 end, float seconds) =>
        Of(target, static at => at.LocalScale, static (at, value) => at.LocalScale = value, end, seconds, Vector3.Lerp);

    public static Tween TweenScale(this SceneObject target, float end, float seconds) =>
        target.TweenScale(new Vector3(end), seconds);

    /// <summary>Turns the short way round.</summary>
    public static Tween TweenLocalRotation(this SceneObject target, Quaternion end, float seconds) => Of(
        target,
        static at => at.LocalRotation,
        static (at, value) => at.LocalRotation = value,
        end,
        seconds,
        Quaternion.Slerp);

    /// <summary>Turns about the object's own axes by so many degrees more, whole turns included.</summary>
    public static Tween TweenSpin(this SceneObject target, Vector3 degrees, float seconds) =>
        new Spin(target, degrees, seconds);

    // The accessors are static, so that a tween captures nothing but what it is handed.
    private static PropertyTween<SceneObject, T> Of<T>(
        SceneObject target,
        Func<SceneObject, T> get,
        Action<SceneObject, T> set,
        T end,
        float seconds,
        Func<T, T, float, T> blend)
        where T : struct => new(target, target, get, set, end, seconds, blend);

    private static Tween TweenLocalAxis(this SceneObject target, int axis, float end, float seconds) =>
        new PropertyTween<(SceneObject Target, int Axis), float>(
            target,
            (target, axis),
            static at => at.Target.LocalPosition[at.Axis],
            static (at, value) => at.Target.LocalPosition = at.Target.LocalPosition.WithElement(at.Axis, value),
            end,
            seconds,
            float.Lerp);

    /// <summary>Counts the turn from the rotation that the object has when any delay is over.</summary>
    private sealed class Spin(SceneObject target, Vector3 degrees, float seconds) : Tween(target)
    {
        private Quaternion? start;

        private protected override float Seconds => seconds;

        private protected override void Show(float progress)
        {
            start ??= target.LocalRotation;
            var turned = progress >= 1f ? degrees : Vector3.Lerp(Vector3.Zero, degrees, Ease.At(progress));
            target.LocalRotation = start.Value * Placement.Euler(turned);
        }
    }
}
