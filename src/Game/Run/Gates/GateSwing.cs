namespace Skyvolley.Game.Run;

/// <summary>The smooth back and forth of a moving gate.</summary>
internal sealed class GateSwing
{
    private readonly float min, max, duration;
    private bool headsRight;
    private float startPos, x, currentLerpTime;

    public GateSwing(float min, float max, float duration, bool startsRightward, float startX)
    {
        (this.min, this.max, this.duration, headsRight, x) = (min, max, duration, startsRightward, startX);
        startPos = headsRight ? min : max;

        // A fraction of the range, taken as seconds. The levels' timing is built on that.
        var range = MathF.Abs(min) + MathF.Abs(max);
        var fraction = range > 0f ? (startX + MathF.Abs(startPos)) / range : 0f;
        currentLerpTime = headsRight ? fraction : 1f - fraction;
    }

    /// <returns>The gate's local x after that much more time.</returns>
    public float Advance(float seconds)
    {
        currentLerpTime += seconds;
        if (currentLerpTime > duration)
        {
            // The rest of the slice belongs to the new swing, or the rhythm would depend on the frame rate.
            currentLerpTime = Math.Min(currentLerpTime - duration, seconds);
            (startPos, headsRight) = (x, !headsRight);
        }

        var t = Math.Clamp(currentLerpTime / duration, 0f, 1f);
        return x = float.Lerp(startPos, headsRight ? max : min, t * t * (3f - 2f * t));
    }
}
