namespace Skyvolley.Engine;

/// <summary>
/// Finds when, within one step, two moving shapes first touch. Seen along any direction they overlap for one stretch of
/// the step, and they can only touch within all those stretches; so each direction tried narrows the time.
/// </summary>
internal ref struct Sweep
{
    private const int RoundingPasses = 8;
    private const float Touching = 1e-3f;

    private readonly ref readonly RoundedBox still;
    private readonly ref readonly RoundedBox moving;
    private readonly Vector3 motion;
    private float first;
    private float last = 1f;

    private Sweep(ref readonly RoundedBox still, ref readonly RoundedBox moving, Vector3 motion)
    {
        this.still = ref still;
        this.moving = ref moving;
        this.motion = motion;
    }

    /// <summary>The fraction of the step at which they first touch, or null when they never do.</summary>
    public static float? TimeOfContact(Collider a, Collider b)
    {
        var sweep = new Sweep(in a.Shape, in b.Shape, b.Motion - a.Motion);
        return sweep.BoxesMeet() && sweep.RoundingsMeet() ? sweep.first : null;
    }

    private bool BoxesMeet()
    {
        ReadOnlySpan<Vector3> ours = [still.X, still.Y, still.Z];
        ReadOnlySpan<Vector3> theirs = [moving.X, moving.Y, moving.Z];
        for (var i = 0; i < 3; i++)
        {
            if (!Narrow(ours[i]) || !Narrow(theirs[i]))
                return false;
        }

        foreach (var our in ours)
        {
            foreach (var their in theirs)
            {
                var across = Vector3.Cross(our, their);
                if (across.LengthSquared() > 1e-6f && !Narrow(Vector3.Normalize(across)))
                    return false;
            }
        }

        return true;
    }

    // The boxes' own directions take rounded corners for sharp ones. The line between the nearest points does not.
    private bool RoundingsMeet()
    {
        var radii = still.Radius + moving.Radius;
        var onStill = still.Centre;
        for (var pass = 0; radii > 0f && pass < RoundingPasses; pass++)
        {
            var lag = motion * (1f - first);
            var onMoving = moving.Nearest(onStill + lag) - lag;
            onStill = still.Nearest(onMoving);
            var gap = onMoving - onStill;
            if (gap.Length() <= radii + Touching)
                break;
            if (!Narrow(Vector3.Normalize(gap)))
                return false;
        }

        return true;
    }

    private bool Narrow(Vector3 direction)
    {
        var reach = still.ReachAlong(direction) + moving.ReachAlong(direction);
        var speed = Vector3.Dot(motion, direction);
        var start = Vector3.Dot(moving.Centre - still.Centre, direction) - speed;
        if (MathF.Abs(speed) < 1e-7f)
            return MathF.Abs(start) <= reach;

        var (one, other) = ((-reach - start) / speed, (reach - start) / speed);
        first = Math.Max(first, Math.Min(one, other));
        last = Math.Min(last, Math.Max(one, other));
        return first <= last;
    }
}
