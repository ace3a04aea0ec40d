namespace Skyvolley.Game.Art;

/// <summary>
/// What sets one kind of character apart. All its pieces face +z, and each is drawn in a space of its own in which the
/// part it belongs to is a ball of radius 1, so the same skin fits every <see cref="Physique"/>.
/// </summary>
/// <param name="Tone">Head and hands.</param>
/// <param name="Shirt">Body and arms.</param>
/// <param name="Trousers">Legs; the shoes are a shade darker.</param>
internal sealed record Skin(Color Tone, Color Shirt, Color Trousers)
{
    public HeadShape Shape { get; init; } = HeadShape.Round;

    public Expression Face { get; init; } = Faces.Scowl;

    /// <summary>Hats, ears, hair.</summary>
    public Action<MeshBuilder> Head { get; init; } = _ => { };

    /// <summary>Belts, tails, wings.</summary>
    public Action<MeshBuilder> Body { get; init; } = _ => { };

    /// <summary>What the right hand holds, pointing up.</summary>
    public Action<MeshBuilder> Prop { get; init; } = _ => { };
}

/// <summary>A head, and how far forward its front lies at each point, which is where a face is painted.</summary>
internal sealed record HeadShape(Action<MeshBuilder, Color> Draw, Func<Vector2, float> Front)
{
    public static HeadShape Round { get; } = new(
        (m, tone) => m.Ball(tone, Vector3.Zero, 1f, sides: 10),
        point => MathF.Sqrt(Math.Max(1f - point.LengthSquared(), 0f)));

    public static HeadShape Block { get; } =
        Flat((m, tone) => m.Box(tone, Vector3.Zero, new(1.9f, 1.6f, 1.6f), 0.25f), 0.8f);

    public static HeadShape Barrel { get; } = new(
        (m, tone) => m.Rod(tone, new(0f, -0.8f, 0f), new(0f, 0.75f, 0f), 0.92f, sides: 10),
        point => MathF.Sqrt(Math.Max(0.85f - point.X * point.X, 0f)));

    public static HeadShape Flat(Action<MeshBuilder, Color> draw, float front) => new(draw, _ => front);
}

/// <summary>The build of a size class. Lengths are fractions of the height to the top of the head.</summary>
/// <param name="Height">In world units.</param>
/// <param name="HeadRadius">Small characters are mostly head.</param>
/// <param name="Bulk">Widens the body and the limbs.</param>
/// <param name="Armour">Paint for the shoulder plates of the big ones.</param>
internal sealed record Physique(float Height, float HeadRadius, float Bulk, Color? Armour = null)
{
    public const float HipHeight = 0.22f;

    public static Physique Small { get; } = new(1.6f, 0.27f, 0.9f);

    public static Physique Medium { get; } = new(2.2f, 0.235f, 1.05f);

    public static Physique Large { get; } = new(3f, 0.2f, 1.3f, Paint.Steel);

    public static Physique Colossal { get; } = new(5.5f, 0.19f, 1.5f, Paint.Gold);

    public float NeckHeight => 1f - HeadRadius * 1.85f;

    public Vector3 BodyRadii => new(0.21f * Bulk, (NeckHeight - HipHeight) / 2f + 0.05f, 0.17f * Bulk);

    /// <summary>Above the hips.</summary>
    public Vector3 BodyCentre => Vector3.UnitY * ((NeckHeight - HipHeight) / 2f);

    /// <summary>The right one, above the hips.</summary>
    public Vector3 Shoulder => BodyCentre + BodyRadii * new Vector3(0.78f, 0.5f, 0f);
}
