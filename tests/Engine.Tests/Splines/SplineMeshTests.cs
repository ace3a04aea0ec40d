/*
 * Builds a mesh along a straight road 100 long from a one-triangle tile and checks the resulting
 * vertices, indices and bounds. The constructor puts the Spline and the SplineMesh on one object,
 * each test sets what it needs on the mesh, and then calls Rebuild itself, as no frames run here.
 */
using static Skyvolley.Engine.Tests.SplinePathTests;

namespace Skyvolley.Engine.Tests;

public class SplineMeshTests
{
    /// <summary>
    /// The corners run left, tip, right, and the tile is 2 long in Z. The tests find vertices by
    /// this order.
    /// </summary>
    private static readonly Mesh Tile = new([Corner(-1, 0), Corner(0, 2), Corner(1, 0)], [0, 1, 2]);

    private readonly SplineMesh road = new(new(ChannelLayout.Repeated, Tile), new(ChannelLayout.EndCap, Tile));

    public SplineMeshTests() =>
        new SceneObject("Road").With(new Spline(SplinePath.Through(Vector3.Zero, new(0, 0, 100))), road);

    [Fact]
    public void The_mesh_fills_the_clip_range_at_its_scale_and_ends_in_the_cap()
    {
        (road.ClipFrom, road.ClipTo, road.Channels[0].MinScale) = (0.2, 0.8, new Vector3(3, 1, 3));

        road.Rebuild();

        // The clip leaves 20 to 80, and a tile scaled to 6 long fits ten times. The cap adds one.
        Assert.Equal(10 + 1, road.Mesh!.TriangleCount);
        Assert.Equal(Enumerable.Range(0, 3 * (10 + 1)), road.Mesh.Indices.ToArray());
        AssertNear(new Vector3(-3, 0, 20), road.Mesh.Bounds.Min);
        // The cap keeps its own length of 2, so the mesh ends at 82, past the clip end at 80.
        AssertNear(new Vector3(3, 0, 82), road.Mesh.Bounds.Max);
    }

    /// <summary>
    /// The weight rises from 0.2 to 0.4, holds to 0.6 and is gone at 0.8. At z 30 it is a half: the
    /// corner at -1 grows to -1.5, turns 45 degrees to (-1.061, -1.061) and is lifted by 2 to y
    /// 0.939. Another order of size, turn and offset would land elsewhere.
    /// </summary>
    [Theory]
    [InlineData(10, -1, 0, 1)]
    [InlineData(30, -1.061, 0.939, 0.5)]
    [InlineData(50, 0, 2, 0)]
    [InlineData(90, -1, 0, 1)]
    public void Modifier_keys_fade_in_and_out(int z, float x, float y, float green)
    {
        var range = new KeyRange(0.2, 0.4, 0.6, 0.8);
        road.OffsetKeys = [new OffsetKey(range, new Vector2(0, 4))];
        road.RotationKeys = [new RotationKey(range, new Vector3(0, 0, 90))];
        road.ColorKeys = [new ColorKey(range, new Color(0, 1, 0), ColorBlendMode.Subtract)];
        road.SizeKeys = [new SizeKey(range, 1)];

        road.Rebuild();

        // Tiles are 2 long with three vertices, left corner first, so z 30 is tile 15 and vertex
        // 45.
        var leftCorner = road.Mesh!.Vertices[z / 2 * 3];
        AssertNear(new Vector3(x, y, z), leftCorner.Position);
        Assert.Equal(green, leftCorner.Color.G, 0.001);
    }

    [Fact]
    public void Each_copy_of_a_piece_spans_its_own_stretch_from_its_first_edge_to_its_last()
    {
        road.Rebuild();

        var vertices = road.Mesh!.Vertices;
        for (var piece = 0; piece < 50; piece++)
        {
            AssertNear(new Vector3(-1, 0, 2 * piece), vertices[3 * piece].Position);
            AssertNear(new Vector3(0, 0, 2 * piece + 2), vertices[3 * piece + 1].Position);
            AssertNear(new Vector3(1, 0, 2 * piece), vertices[3 * piece + 2].Position);
        }
    }

    private static Vertex Corner(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, Color.White);
}
