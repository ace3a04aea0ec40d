using System.Text.Json.Serialization;

namespace Skyvolley.Game.Run;

/// <summary>The road of a level.</summary>
public sealed record BaseSplineProfile
{
    public SplinePointProfile[] SplinePoints { get; init; } = [];

    /// <summary>Only x counts.</summary>
    public Vector3 SplineMeshWidth { get; init; } = Vector3.One;

    /// <summary>The percent at which the road ends and the level end begins.</summary>
    public double SplineClipRange { get; init; } = 1;

    public double FollowerStartPosition { get; init; }

    public SplineKind Type { get; init; }

    public SplineSampling SampleMode { get; init; }

    [JsonPropertyName("OffsetModifiers")]
    public ModifierProfile<OffsetKeyProfile>? OffsetModifiers { get; init; }

    [JsonPropertyName("RotationModifiers")]
    public ModifierProfile<RotationKeyProfile>? RotationModifiers { get; init; }

    [JsonPropertyName("ColorModifiers")]
    public ModifierProfile<ColorKeyProfile>? ColorModifiers { get; init; }

    [JsonPropertyName("SizeModifiers")]
    public ModifierProfile<SizeKeyProfile>? SizeModifiers { get; init; }
}

/// <summary>How the editor ties a point's two handles together. The handles themselves shape the road.</summary>
public enum TangentMode
{
    SmoothMirrored = 0,
    Broken = 1,
    SmoothFree = 2,
}

public sealed record SplinePointProfile
{
    [JsonPropertyName("_type")]
    public TangentMode? NewType { get; init; }

    [JsonPropertyName("type")]
    public TangentMode OldType { get; init; }

    public TangentMode TangentMode => NewType ?? OldType;

    public Vector3 Position { get; init; }

    public Color Color { get; init; }

    public Vector3 Normal { get; init; }

    public float Size { get; init; }

    public Vector3 Tangent { get; init; }

    public Vector3 Tangent2 { get; init; }

    /// <summary>A normal, size or colour of zero is one that was left out: it would make the road vanish.</summary>
    public SplinePoint ToPoint() => new(Position)
    {
        HandleIn = Tangent,
        HandleOut = Tangent2,
        Normal = Normal == Vector3.Zero ? Vector3.UnitY : Normal,
        Size = Size == 0f ? 1f : Size,
        Color = Color == Color.Clear ? Color.White : Color,
    };
}
