/*
 * Draws plants, stones and clouds as Piece models and sets up drifting specks for the air. Each
 * model method hands a drawing callback to Piece.Of, which runs it on a MeshBuilder and wraps the
 * result, so every call makes a new mesh. Palm and Cloud also come as MeshBuilder extensions,
 * which let a larger model draw them into its own mesh. Standing models start below height 0, so
 * that they do not hover where the ground dips.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>Plants, rocks and weather that several landscapes share, each in colours of its own.</summary>
internal static class Nature
{
    /// <summary>
    /// Without tips the top tier simply continues the lightening of the lower ones, 0, 0.08, 0.16.
    /// </summary>
    public static Piece Fir(Color needles, Color? tips = null, Action<MeshBuilder>? trimming = null) => Piece.Of(m =>
    {
        // The tiers start at 0.9, 2.1 and 3.3 and end at 3.3, 4.35 and 5.4, so each begins no
        // higher than the tip beneath it and the trunk stays hidden.
        m.Rod(Brown, new(0f, -0.6f, 0f), new(0f, 1.2f, 0f), 0.28f, sides: 4).Times(3, (tier, i) => tier.Cone(
            i == 2 ? tips ?? needles.Lighter(0.16f) : needles.Lighter(i * 0.08f),
            new(0f, 0.9f + i * 1.2f, 0f), new(0f, 3.3f + i * 1.05f, 0f), 1.6f - i * 0.38f, 6, faceted: true));
        // Trimming is drawn into the same mesh, in the tree's own coordinates, where the tip is at
        // 5.4.
        trimming?.Invoke(m);
    });

    /// <summary>
    /// The trunk ends at 2.6, inside the main ball, whose underside is at 2.
    /// </summary>
    public static Piece Tree(Color leaves, Color? trunk = null) => Piece.Of(m => m
        .Rod(trunk ?? Brown, new(0f, -0.6f, 0f), new(0f, 2.6f, 0f), 0.36f, 0.22f, 5)
        .Ball(leaves, new(0f, 3.6f, 0f), 1.6f, 6, faceted: true)
        .Ball(leaves.Lighter(0.15f), new(1f, 2.8f, -0.5f), 1.05f, 5, faceted: true)
        .Ball(leaves.Darker(0.08f), new(-1.05f, 2.9f, 0.2f), 1f, 5, faceted: true));

    public static Piece Palm() => Piece.Of(m => m.Palm());

    /// <summary>
    /// The crown's origin is moved to the top of the leaning trunk, so both must change together. A
    /// frond is two sheets that share the edge at z 1.2: the first rises to it and the second
    /// droops from it.
    /// </summary>
    public static MeshBuilder Palm(this MeshBuilder m) => m
        .Rod(Wood, new(0f, -0.6f, 0f), new(0.6f, 4.6f, 0f), 0.32f, 0.18f, 5)
        .At(new(0.6f, 4.6f, 0f), crown => crown.Ball(Brown, new(0f, -0.25f, -0.2f), 0.36f, 4)
            .Around(6, (frond, i) => frond
            .Sheet(i % 2 == 0 ? Green : Lime, Vector3.Zero, new(0.5f, 0.55f, 1.2f), new(-0.5f, 0.55f, 1.2f))
            .Sheet(i % 2 == 0 ? Green : Lime, new(0.5f, 0.55f, 1.2f), new(0f, -0.6f, 2.5f), new(-0.5f, 0.55f, 1.2f))));

    /// <summary>
    /// Berries climb by 0.12 and move inwards by 0.05 each, following the dome as it narrows.
    /// </summary>
    public static Piece Bush(Color leaves, Color berries) => Piece.Of(m => m
        .Dome(leaves, new(0f, -0.4f, 0f), new(1.1f, 1.5f, 1.1f), 6, faceted: true)
        .Dome(leaves.Lighter(0.12f), new(0.9f, -0.4f, -0.3f), new(0.8f, 1.1f, 0.8f), 5, faceted: true)
        .Around(4, (berry, i) => berry.Ball(berries, new(0f, 0.3f + i * 0.12f, 0.85f - i * 0.05f), 0.2f, 4)));

    /// <summary>
    /// The middle stem is 0.6 taller, and each head repeats its stem's top position plus 0.1.
    /// </summary>
    public static Piece Flowers(Color petals) => Piece.Of(m => m.Times(3, (stem, i) => stem
        .Rod(Green, new(i - 1f, -0.5f, 0f), new((i - 1f) * 0.9f, 0.9f + i % 2 * 0.6f, 0f), 0.06f, sides: 3)
        .At(new((i - 1f) * 0.9f, 1f + i % 2 * 0.6f, 0f), new(25f, 0f, 0f), head => head
            .Prism(petals, 0.08f, Outline.Polygon(5, 0.45f))
            .Ball(Gold, Vector3.Zero, 0.18f, 4))));

    /// <summary>
    /// The cap's profile starts on the axis, which closes its underside. Spots at height 1.5 and
    /// radius 0.9 lie exactly on the slope from (1.1, 1.1) to (0.8, 1.7), and the 60 degree turn
    /// lays them nearly flat against it.
    /// </summary>
    public static Piece Toadstool(Color cap) => Piece.Of(m => m
        .Rod(Cream, new(0f, -0.5f, 0f), new(0f, 1.2f, 0f), 0.42f, 0.3f, 5)
        .Lathe(cap, 7, faceted: false, new(0f, 1.1f), new(1.1f, 1.1f), new(0.8f, 1.7f), new(0f, 2f))
        .Around(4, (spot, _) =>
            spot.At(new(0f, 1.5f, 0.9f), new(60f, 0f, 0f), on => on.Disc(Snow, Vector3.Zero, 0.2f, sides: 5))));

    public static Piece Rocks(Color stone) => Piece.Of(m => m
        .Ball(stone, new(0f, 0.3f, 0f), new Vector3(1.2f, 1.1f, 1f), 5, faceted: true)
        .Ball(stone.Darker(0.1f), new(1.1f, 0f, -0.5f), 0.7f, 5, faceted: true));

    /// <summary>About 16 high.</summary>
    public static Piece Mountain(Color rock, Color cap) => Piece.Of(m => m
        .Lathe(rock, 7, faceted: true, new(11f, -1f), new(6.5f, 6f), new(3.2f, 11f))
        .Lathe(cap, 7, faceted: true, new(3.2f, 11f), new(0f, 16.5f))
        .Cone(rock.Darker(0.08f), new(6f, -1f, -3f), new(6f, 8f, -3f), 5.5f, 5, faceted: true));

    /// <summary>
    /// The firs' feet, at 4.8 to 5.2, are sunk into a dome that peaks at 6.5.
    /// </summary>
    public static Piece Hill(Color grass) => Piece.Of(m => m
        .Dome(grass, new(0f, -1f, 0f), new(10f, 7.5f, 9f), 8, faceted: true)
        .Times(3, (fir, i) => fir.At(new(i * 3f - 3.4f, 5.2f - i % 2 * 0.4f, -1f - i % 2 * 2.4f), tree =>
            tree.Cone(Pine, Vector3.Zero, new(0f, 4f, 0f), 1.3f, 5, faceted: true))));

    /// <summary>
    /// The middle shard is upright and larger; the outer two lean 28 degrees in opposite
    /// directions.
    /// </summary>
    public static Piece Crystals(Color color) => Piece.Of(m => m.Times(3, (cluster, i) =>
        cluster.At(new(0f, -0.4f, 0f), new(0f, i * 50f, (i - 1) * 28f), i == 1 ? 1.2f : 0.8f, shard => shard
            .Lathe(color.Lighter(i * 0.15f), 5, faceted: true, new(0.3f, 0f), new(0.55f, 2f), new(0f, 2.9f)))));

    public static Piece Cloud(Color color) => Piece.Of(m => m.Cloud(color));

    public static MeshBuilder Cloud(this MeshBuilder m, Color color) => m
        .Ball(color, new(0f, 0.5f, 0f), new Vector3(1.6f, 1.3f, 1.4f), 7)
        .Ball(color, new(1.6f, 0.1f, -0.2f), new Vector3(1.2f, 0.85f, 1.1f), 6)
        .Ball(color, new(-1.5f, 0f, 0.1f), new Vector3(1.1f, 0.8f, 1f), 6);

    /// <summary>Specks that sink through the air or, at a negative speed, rise.</summary>
    public static ParticleEffect Specks(float sinking, float size, params Color[] colors) =>
        Sprays.Drift(Bits.Dot, 60, new Vector3(22f, 14f, 40f), -sinking, colors) with
        {
            Rate = 30f,
            Scatter = 0.25f,
            Lifetime = (2f, 4f),
            Size = (size / 2f, size),
        };
}
