namespace Skyvolley.Game.Art;

/// <summary>Squares of ground, centred on their origin, that join their own copies on every side.</summary>
public static class Grounds
{
    public const float Size = 32f;
    private const int Cells = 8;
    private const float Cell = Size / Cells;

    /// <summary>Facets that dip as far as <paramref name="relief"/> below level: grass, sand, waves.</summary>
    public static Mesh Rolling(Color a, Color b, float relief = 0.5f) => MeshBuilder.Make(mesh =>
    {
        var random = new Random(Cells);
        var bumps = Enumerable.Range(0, Cells * Cells).Select(_ => random.Direction()).ToArray();
        Vector3 Corner(int x, int z)
        {
            var bump = bumps[x % Cells * Cells + z % Cells];
            return GridPoint(x, z) + new Vector3(bump.X * 1.2f, (bump.Y - 1f) * relief / 2f, bump.Z * 1.2f);
        }

        Color Shade() => Color.Lerp(a, b, random.NextSingle());
        EachCell((x, z) => mesh
            .Face(Shade(), Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1))
            .Face(Shade(), Corner(x, z), Corner(x + 1, z + 1), Corner(x + 1, z)));
    });

    public static Mesh Chequered(Color a, Color b) => Tiled((x, z) => (x + z) % 2 == 0 ? a : b);

    public static Mesh Striped(Color a, Color b) => Tiled((x, _) => x % 2 == 0 ? a : b);

    private static Mesh Tiled(Func<int, int, Color> colorOf) => MeshBuilder.Make(mesh => EachCell((x, z) =>
        mesh.Face(colorOf(x, z), GridPoint(x, z), GridPoint(x, z + 1), GridPoint(x + 1, z + 1), GridPoint(x + 1, z))));

    private static Vector3 GridPoint(int x, int z) => new(x * Cell - Size / 2f, 0f, z * Cell - Size / 2f);

    private static void EachCell(Action<int, int> draw)
    {
        for (var i = 0; i < Cells * Cells; i++)
            draw(i / Cells, i % Cells);
    }
}
