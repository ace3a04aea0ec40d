namespace Skyvolley.Game.Meta;

/// <summary>The movement of a tutorial finger: right, left and back to the middle, without end.</summary>
public static class FingerSwipe
{
    public const float Reach = 320f;

    public static Tween Loop(Image finger, float secondsPerSwipe)
    {
        return Tween.Sequence(finger.Object)
            .Append(MoveTo(Reach, secondsPerSwipe / 4f))
            .Append(MoveTo(-Reach, secondsPerSwipe / 2f))
            .Append(MoveTo(0f, secondsPerSwipe / 4f))
            .WithLoops(Tween.Forever);

        Tween MoveTo(float x, float seconds) => finger.Object.TweenLocalX(x, seconds).WithEase(Ease.Linear);
    }
}
