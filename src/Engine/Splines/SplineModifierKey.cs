/*
 * Alters a spline sample by how far its percent lies inside a stretch. `KeyRange` turns the
 * percent into a weight, and `SplineModifierKey` passes a nonzero weight to the derived record,
 * which returns a changed copy. `SplineMesh` runs a sample through its offset, rotation, colour
 * and size keys in that order, so each key sees the results of those before it. None of them
 * changes the percent, so the order never affects a weight.
 */
namespace Skyvolley.Engine;

/// <summary>The stretch on which a key acts, in percents: it fades in, holds, and fades out.</summary>
public readonly record struct KeyRange(double FeatherStart, double CenterStart, double CenterEnd, double FeatherEnd)
{
    public float Blend { get; init; } = 1f;

    public Ease Interpolation { get; init; } = Ease.Linear;

    public float WeightAt(double percent)
    {
        if (percent < FeatherStart || percent > FeatherEnd)
            return 0f;

        // Needs the four bounds in rising order. With 0.2, 0.4, 0.6, 0.8, a percent of 0.3 gives
        // 0.5. A fade of no width is never divided by, because the check above leaves no percent
        // inside it.
        var share = percent < CenterStart ? (percent - FeatherStart) / (CenterStart - FeatherStart)
            : percent > CenterEnd ? (FeatherEnd - percent) / (FeatherEnd - CenterEnd)
            : 1;
        return Interpolation.At((float)share) * Blend;
    }
}

/// <summary>A change to a stretch of a <see cref="SplineMesh"/>. The spline itself stays as it is.</summary>
public abstract record SplineModifierKey(KeyRange Range)
{
    internal SplineSample Modify(in SplineSample sample) =>
        Range.WeightAt(sample.Percent) is var weight and not 0f ? Modify(sample, weight) : sample;

    private protected abstract SplineSample Modify(in SplineSample sample, float weight);
}

public sealed record OffsetKey(KeyRange Range, Vector2 Offset) : SplineModifierKey(Range)
{
    private protected override SplineSample Modify(in SplineSample sample, float weight) =>
        sample with { Position = sample.Beside(Offset * weight) };
}

/// <summary>Turns the mesh by Euler degrees, or towards a <paramref name="LookTarget"/> if it has one.</summary>
public sealed record RotationKey(KeyRange Range, Vector3 Degrees, Vector3? LookTarget = null) : SplineModifierKey(Range)
{
    /// <summary>
    /// The target is in the sample's space, which for `SplineMesh` is relative to the object.
    /// Degrees are weighted before they become a turn about the sample's own axes: 90 at weight 0.5
    /// turns 45.
    /// </summary>
    private protected override SplineSample Modify(in SplineSample sample, float weight) => sample with
    {
        Rotation = LookTarget is { } target
            ? Quaternion.Slerp(sample.Rotation, Placement.LookAlong(target - sample.Position, sample.Up), weight)
            : sample.Rotation * Placement.Euler(Degrees * weight),
    };
}

public enum ColorBlendMode
{
    Lerp,
    Multiply,
    Add,
    Subtract,
}

public sealed record ColorKey(KeyRange Range, Color Color, ColorBlendMode Mode) : SplineModifierKey(Range)
{
    private protected override SplineSample Modify(in SplineSample sample, float weight) =>
        sample with { Color = Color.Lerp(sample.Color, Onto(sample.Color), weight) };

    /// <summary>
    /// The full-strength result, which the caller fades in by weight. Adding and subtracting keep
    /// the alpha underneath.
    /// </summary>
    private Color Onto(Color under) => Mode switch
    {
        ColorBlendMode.Multiply => under * Color,
        ColorBlendMode.Add => new Color(under.R + Color.R, under.G + Color.G, under.B + Color.B, under.A),
        ColorBlendMode.Subtract => new Color(under.R - Color.R, under.G - Color.G, under.B - Color.B, under.A),
        _ => Color,
    };
}

/// <summary>Adds to the spline's size.</summary>
public sealed record SizeKey(KeyRange Range, float Size) : SplineModifierKey(Range)
{
    /// <summary>
    /// Weighted, then added: size 1 with a key of 0.5 at weight 0.5 gives 1.25.
    /// </summary>
    private protected override SplineSample Modify(in SplineSample sample, float weight) =>
        sample with { Size = sample.Size + Size * weight };
}
