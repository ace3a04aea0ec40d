/*
 * Makes square ground meshes that can be laid side by side without visible seams. Rolling draws
 * its own dented surface, while the patterned grounds colour the flat cells of Paved. Both walk
 * the cells with EachCell and place corners with Flat, which centres the square on its origin.
 */
namespace Skyvolley.Game.Art;

/// <summary>Squares of ground that join up on every side.</summary>
public static class Grounds
{
    public const float Side = 24f;

    /// <summary>
    /// Keep this even: cell 7 then differs from the next square's cell 0, and two-colour patterns
    /// carry on across the edge.
    /// </summary>
    private const int Cells = 8;
    private const float Cell = Side / Cells;

    /// <summary>Facets in shades between two colours, rising and falling by so much below the origin.</summary>
    public static Mesh Rolling(Color light, Color dark, float relief = 0.5f) => MeshBuilder.Make(mesh =>
    {
        // The fixed seed gives the same dents on every call. Depths are drawn first and shades
        // after, from the same sequence.
        var random = new Random(Cells);
        var depths = Enumerable.Range(0, Cells * Cells).Select(_ => random.Range(0f, relief)).ToArray();
        // The remainders make the far edge reuse the near edge's depths: corner (8, 3) and corner
        // (0, 3) both read entry 24.
        Vector3 Corner(int x, int z) => Flat(x, z) with { Y = -depths[x % Cells + z % Cells * Cells] };
        Color Shade() => Color.Lerp(light, dark, random.NextSingle());

        EachCell((x, z) => mesh
            .Face(Shade(), Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1))
            .Face(Shade(), Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z)));
    });

    public static Mesh Checked(Color one, Color other) => Paved((x, z) => (x + z) % 2 == 0 ? one : other);

    /// <summary>Stripes along the road.</summary>
    public static Mesh Planks(Color one, Color other) => Paved((x, _) => x % 2 == 0 ? one : other);

    /// <summary>Slabs with glowing, or painted, joints.</summary>
    public static Mesh Gridded(Color slab, Color joint) => MeshBuilder.Make(mesh => mesh
        .Add(Paved((x, z) => slab.Darker((x / 2 + z / 2) % 2 * 0.07f)))
        .Times(Cells / 2, (lines, i) => lines
            .Box(joint, new(Flat(i * 2, 0).X, 0f, 0f), new(0.22f, 0.1f, Side))
            .Box(joint, new(0f, 0f, Flat(i * 2, 0).X), new(Side, 0.1f, 0.22f))));

    private static Mesh Paved(Func<int, int, Color> paint) => MeshBuilder.Make(mesh => EachCell((x, z) =>
        mesh.Face(paint(x, z), Flat(x, z), Flat(x, z + 1), Flat(x + 1, z + 1), Flat(x + 1, z))));

    /// <summary>
    /// Corner 0 lies at -12 and corner 8 at 12, in steps of 3.
    /// </summary>
    private static Vector3 Flat(int x, int z) => new(x * Cell - Side / 2f, 0f, z * Cell - Side / 2f);

    private static void EachCell(Action<int, int> draw)
    {
        for (var i = 0; i < Cells * Cells; i++)
            draw(i % Cells, i / Cells);
    }
}
