namespace Skyvolley.Engine;

/// <summary>A value drawn uniformly between two limits. A plain number converts to it.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(Random random) => random.Range(Min, Max);
}

/// <summary>The recipe of a particle effect. Every particle is a tinted copy of one small mesh.</summary>
public sealed record ParticleEffect
{
    public required Mesh Mesh { get; init; }

    public Material Material { get; init; } = Material.Default;

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Particles thrown at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from then on.</summary>
    public float Rate { get; init; }

    /// <summary>How long <see cref="Rate"/> lasts.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public Spread Lifetime { get; init; } = 1f;

    /// <summary>The size of the box, centred on the object, in which particles are born.</summary>
    public Vector3 Volume { get; init; }

    /// <summary>Where particles head, in the object's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>From 0, straight along <see cref="Direction"/>, to 1, every way alike.</summary>
    public float Scatter { get; init; } = 1f;

    public Spread Speed { get; init; }

    /// <summary>Downward acceleration; negative lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate, per second, at which speed dies away.</summary>
    public float Drag { get; init; }

    public Spread Size { get; init; } = 1f;

    /// <summary>Degrees a second, about an axis of the particle's own.</summary>
    public Spread Spin { get; init; }

    /// <summary>A factor on the size, by age from 0 to 1. Without one a particle pops in and shrinks away.</summary>
    public Func<float, float> SizeOverLife { get; init; } = age =>
        Math.Min(1f, Math.Min(age * 10f + 0.3f, (1f - age) * 3f));

    /// <summary>A factor on the alpha, by age from 0 to 1.</summary>
    public Func<float, float>? AlphaOverLife { get; init; }

    /// <summary>Turns each particle's -z side to the camera; spin then rolls it.</summary>
    public bool FacesCamera { get; init; }

    /// <summary>Particles move with the object instead of being left behind in the world.</summary>
    public bool FollowsObject { get; init; }
}
