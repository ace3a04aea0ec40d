/*
 * Builds sample solids with MeshBuilder and checks them against volumes known from geometry. The
 * shape table pairs a drawing action with its volume, and its keys feed the theory, so a new entry
 * is tested without further code.
 */
namespace Skyvolley.Engine.Tests;

public sealed class SolidsTests
{
    private static readonly Color Paint = Color.White;

    /// <summary>
    /// The bevelled box loses four corner prisms of 0.125 from a volume of 4; the star is 12
    /// triangles of 0.25, one deep. Round shapes use 64 sides to come within the tolerance.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Shapes = new()
    {
        ["box"] = (m => m.Box(Paint, Vector3.One, new(1f, 2f, 3f)), 6f),
        ["bevelled box"] = (m => m.Box(Paint, Vector3.Zero, new(2f, 1f, 2f), bevel: 0.5f), 3.5f),
        ["ball"] = (m => m.Ball(Paint, Vector3.One, new Vector3(1f, 2f, 1f), sides: 64), 8f / 3f * MathF.PI),
        ["faceted cone"] = (m => m.Cone(Paint, Vector3.Zero, new(3f, 0f, 0f), 1f, sides: 4), 2f),
        ["rod"] = (m => m.Rod(Paint, Vector3.Zero, new(0f, -2f, 0f), 1f, sides: 64), MathF.Tau),
        ["capsule"] = (m => m.Capsule(Paint, Vector3.Zero, Vector3.UnitZ, 1f, sides: 64), 7f / 3f * MathF.PI),
        ["ring"] = (m => m.Ring(Paint, Vector3.Zero, 2f, 0.5f, sides: 64, tubeSides: 64), MathF.PI * MathF.PI),
        ["star"] = (m => m.Prism(Paint, 1f, Outline.Star(6, 2f, 0.5f)), 3f),
        ["mirrored"] = (m => m.Mirrored(half => half.Box(Paint, Vector3.One, Vector3.One)), 2f),
    };

    public static TheoryData<string> Names => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward(string name)
    {
        var mesh = MeshBuilder.Make(Shapes[name].Draw);

        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) =
                (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]],
                    mesh.Vertices[mesh.Indices[i + 2]]);
            var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(front, a.Normal) > 0f);
            // Adds the signed tetrahedron between the origin and the triangle. Over a closed
            // surface the parts outside the solid cancel, wherever it stands; a hole or a flipped
            // face can change the sum.
            volume += Vector3.Dot(a.Position, front) / 6f;
        }

        Assert.Equal(Shapes[name].Volume, volume, tolerance: 0.06f);
    }
}
