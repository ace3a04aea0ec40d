/*
 * Carries changes to the road's look from level text to the keys that the road mesh takes.
 * KeyProfile holds what every kind of key shares, and each record derived from it adds its own
 * value and joins the two in ToKey. RoadShaper makes these calls, and only for levels above
 * version 2.
 */
using System.Text.Json.Serialization;

namespace Skyvolley.Game.Run;

/// <summary>Changes of one kind to the look of the road. Only its keys reach the road.</summary>
public sealed record ModifierProfile<TKey> where TKey : KeyProfile
{
    public float Blend { get; init; }

    public TKey[] Keys { get; init; } = [];
}

public abstract record KeyProfile
{
    [JsonPropertyName("_featherStart")]
    public double FeatherStart { get; init; }

    [JsonPropertyName("_centerStart")]
    public double CenterStart { get; init; }

    [JsonPropertyName("_centerEnd")]
    public double CenterEnd { get; init; }

    [JsonPropertyName("_featherEnd")]
    public double FeatherEnd { get; init; }

    public CurveProfile Interpolation { get; init; } = new();

    public float Blend { get; init; }

    /// <summary>
    /// Built anew on each read, with the key's own Blend and not the one of the surrounding
    /// ModifierProfile.
    /// </summary>
    protected KeyRange Range =>
        new(FeatherStart, CenterStart, CenterEnd, FeatherEnd) { Blend = Blend, Interpolation = Interpolation.Ease };
}

/// <summary>
/// A curve without an ease becomes InOutSine, as does a key without a curve.
/// </summary>
public sealed record CurveProfile(Ease Ease = Ease.InOutSine);

/// <summary>An object that a key refers to. One without a position is no object.</summary>
public sealed record TargetProfile(Vector3? Position = null);

public sealed record OffsetKeyProfile(Vector2 Offset) : KeyProfile
{
    public OffsetKey ToKey() => new(Range, Offset);
}

public sealed record RotationKeyProfile(bool UseLookTarget, TargetProfile? Target, Vector3 Rotation) : KeyProfile
{
    /// <summary>
    /// The look target is null when UseLookTarget is off, when there is no target and when the
    /// target has no position; the rotation is passed on in all three cases.
    /// </summary>
    public RotationKey ToKey() => new(Range, Rotation, UseLookTarget ? Target?.Position : null);
}

public sealed record ColorKeyProfile(Color Color, ColorBlendMode BlendMode) : KeyProfile
{
    public ColorKey ToKey() => new(Range, Color, BlendMode);
}

public sealed record SizeKeyProfile(float Size) : KeyProfile
{
    public SizeKey ToKey() => new(Range, Size);
}
