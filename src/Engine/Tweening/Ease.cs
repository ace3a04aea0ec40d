/*
 * Shapes a tween's progress. Only the In curves have formulas; the Out and InOut curves are worked
 * out from them by Out and InOut, which call back into At.
 */
namespace Skyvolley.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
}

public static class Easing
{
    /// <summary>
    /// Pulls InBack below 0 at first: at t = 0.5 it gives about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps time from 0 to 1 onto progress from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0f => 0f,
        _ when t >= 1f => 1f,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1f - easeIn.At(1f - t);

    /// <summary>
    /// InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75; the halves meet at 0.5.
    /// </summary>
    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.At(2f * t) / 2f : 1f - easeIn.At(2f - 2f * t) / 2f;
}
