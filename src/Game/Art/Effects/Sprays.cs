namespace Skyvolley.Game.Art;

/// <summary>The kinds of spray that the <see cref="Effects"/> are mixed from.</summary>
internal static class Sprays
{
    public static ParticleEffect Puffs(int count, float size, params Color[] colors) => new()
    {
        Mesh = Bits.Puff,
        Material = Bits.Soft,
        Colors = colors,
        Burst = count,
        Lifetime = (0.35f, 0.6f),
        Speed = (size * 3.5f, size * 7f),
        Drag = 6f,
        Gravity = -2f,
        Size = (size * 0.6f, size),
    };

    /// <summary>Flat, bright figures that always face the player.</summary>
    public static ParticleEffect Glints(Mesh figure, int count, float size, params Color[] colors) => new()
    {
        Mesh = figure,
        Material = Bits.Bright,
        Colors = colors,
        Burst = count,
        Lifetime = (0.4f, 0.7f),
        Speed = (3f, 7f),
        Drag = 3.5f,
        Size = (size * 0.6f, size),
        Spin = (-240f, 240f),
        FacesCamera = true,
    };

    /// <summary>Pieces that are thrown up, tumble and fall.</summary>
    public static ParticleEffect Tumble(Mesh piece, int count, float size, params Color[] colors) => new()
    {
        Mesh = piece,
        Material = Bits.Soft,
        Colors = colors,
        Burst = count,
        Lifetime = (0.6f, 0.9f),
        Scatter = 0.45f,
        Speed = (4f, 7f),
        Gravity = 16f,
        Size = (size * 0.8f, size),
        Spin = (300f, 700f),
    };

    public static ParticleEffect Coins(int count) => Tumble(Bits.Coin, count, 0.36f, Color.White);

    /// <summary>One jagged flash.</summary>
    public static ParticleEffect Flash(float size, Color color) =>
        Glints(Bits.Bang, 1, size, color) with { Size = size, Speed = 0f, Lifetime = 0.2f, SizeOverLife = Swell };

    /// <summary>Figures that float straight up through a box, or sink with a negative speed.</summary>
    public static ParticleEffect Drift(Mesh figure, int count, Vector3 volume, float speed, params Color[] colors) =>
        Glints(figure, count, 0.36f, colors) with
        {
            Volume = volume,
            Scatter = 0f,
            Speed = (speed * 0.5f, speed),
            Drag = 0f,
            Spin = 0f,
        };

    /// <summary>The same spray, so many a second for as long as it is shown.</summary>
    public static ParticleEffect Steadily(this ParticleEffect spray, float rate) =>
        spray with { Burst = 0, Rate = rate };

    internal static float Swell(float age) => MathF.Sin(MathF.Sqrt(age) * MathF.PI);
}
