using Skyvolley.Game.Run;

namespace Skyvolley.Game.Art;

/// <summary>The recipe of an environment. Its meshes are made once, and placed afresh along every road.</summary>
public sealed record Landscape(Color Sky, Color Fog, RoadPalette Road)
{
    private const float FogStart = 42f;
    private const float FogEnd = 125f;

    /// <summary>One square of the ground; see <see cref="Grounds"/>. Without it the road floats.</summary>
    public Mesh? Ground { get; init; }

    /// <summary>Small things by the kerb.</summary>
    public required IReadOnlyList<Piece> Near { get; init; }

    public required IReadOnlyList<Piece> Middle { get; init; }

    /// <summary>Landmarks.</summary>
    public required IReadOnlyList<Piece> Far { get; init; }

    /// <summary>Paints what is too far away ever to come nearer.</summary>
    public required Action<Skyline> Distance { get; init; }

    /// <summary>Fills the air ahead of the camera.</summary>
    public ParticleEffect? Weather { get; init; }

    public Atmosphere Atmosphere => new() { Sky = Sky, Fog = Fog, FogStart = FogStart, FogEnd = FogEnd };

    public Mesh Backdrop => field ??= MeshBuilder.Make(mesh => Distance(new Skyline(mesh, Sky, Fog)));

    public static Landscape Of(GameEnvironmentType type) =>
        Countryside.Of(type) ?? Waters.Of(type) ?? Towns.Of(type) ?? Dreamlands.Of(type)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "It has no landscape.");
}

/// <summary>A piece of scenery that stands on its origin and faces -z.</summary>
/// <param name="Mesh">Its model.</param>
/// <param name="Size">Its usual scale; each copy is a little larger or smaller.</param>
/// <param name="Lift">How far above the ground it floats.</param>
public sealed record Piece(Mesh Mesh, float Size = 1f, Spread Lift = default)
{
    public static Piece Of(Action<MeshBuilder> draw) => new(MeshBuilder.Make(draw));

    /// <summary>Grows it.</summary>
    public static Piece operator *(Piece piece, float factor) => piece with { Size = piece.Size * factor };

    public Piece Floating(float lowest, float highest) => this with { Lift = (lowest, highest) };
}
