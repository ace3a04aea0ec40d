/*
 * Draws the pictures for the two events: flowers and a vine for one, and holly, a frosted vine, a
 * garland and a snowy scene for the other. Blossom makes the flowers, and Climber paints the
 * leaves and stem shared by both vines before calling back for their decoration. Winter stamps the
 * fir and snowman defined above it. Static initialisers run in textual order, so sprites and
 * arrays must stay above the pictures that use them.
 */
using static Skyvolley.Game.Art.Shapes;
using static Skyvolley.Game.Art.Theme;

namespace Skyvolley.Game.Art;

/// <summary>The daily event's spring, and the seasonal event's winter.</summary>
public static class EventPictures
{
    /// <summary>The garland hangs no lower, so that it stays above the buttons of the top row.</summary>
    public const int GarlandHeight = 34;

    private const float Density = 1.5f;

    /// <summary>
    /// Vine picks these by index and Flower exposes the first, so reordering them recolours both.
    /// </summary>
    private static readonly Sprite[] Blossoms = [Blossom(Pink), Blossom(Snow), Blossom(Purple)];
    private static readonly Tone[] Lights = [Red, Gold, Green, Blue, Pink];

    public static Sprite Gate { get; } = Icons.Icon(p => p
        .Solid(Slab(18, 18, 82, 80, 4), Blue).Stamp(Symbols.Add, 50, 48, 46)
        .Solid(Slab(8, 10, 22, 92, 6).Mirrored(50), Snow));

    public static Sprite Flower => Blossoms[0];

    /// <summary>The flower's winter twin: a sprig of holly with snow on its leaves.</summary>
    public static Sprite Holly { get; } = Icons.Icon(p => p
        .Solid(Figure("M50 62 Q30 16 2 20 Q14 34 8 46 Q22 50 18 64 Q36 58 50 62 Z").Mirrored(50), Green)
        .Solid(Oval(20, 24, 16, 6).Mirrored(50), Snow)
        .Shaded(Circle(39, 64, 12).Plus(Circle(61, 64, 12), Circle(50, 81, 12)), Red));

    /// <summary>Climbs along the left edge of the screen, in flower.</summary>
    public static Sprite Vine { get; } = Climber(p => p
        .Stamp(Blossoms[1], 42, 92, 70, 10).Stamp(Blossoms[0], 74, 190, 104, -12).Stamp(Blossoms[2], 38, 310, 72)
        .Stamp(Blossoms[1], 104, 336, 52, 30).Stamp(Blossoms[0], 52, 432, 88, 20));

    /// <summary>The same vine in winter: snow on it, and berries where the flowers were.</summary>
    public static Sprite FrostedVine { get; } = Climber(p =>
    {
        (float X, float Y, float Size)[] berries = [(42, 92, 30), (74, 190, 40), (38, 310, 30), (104, 336, 24), (52, 432, 36)];
        // The positions repeat those of the flowers in Vine; move one and the other should follow.
        foreach (var (x, y, size) in berries)
        {
            // Two berries merge into one shape, the right one slightly lower. For size 40 they
            // have radius 13.3 and sit 10 either side of x, with snow 16 above.
            p.Solid(Circle(x - size / 4f, y, size / 3f).Plus(Circle(x + size / 4f, y + size / 8f, size / 3f)), Red)
                .Solid(Oval(x, y - size / 2.5f, size * 0.55f, size / 4f), Snow);
        }
    });

    /// <summary>Snow, icicles and a string of lights along the top edge of the screen.</summary>
    public static Sprite Garland { get; } = Painter.Picture(1080, GarlandHeight, density: Density, paint: p =>
    {
        for (var i = 0; i < 18; i++)
        {
            // Lights stand every 60 from 30 to 1050 and fill the 1080 width. Icicles hang halfway
            // between, with tips at 32 for every third and 24 for the others, inside the height of
            // 34.
            var (x, light) = (60f * i + 30f, Lights[i % Lights.Length]);
            p.Solid(Figure($"M-8 6 L0 {(i % 3 == 0 ? 32 : 24)} L8 6 Z").Moved(x + 30f, 0), Snow)
                .Blur(Circle(x, 20, 12), light.Light, 5).Solid(Oval(x, 19, 6, 9), light);
        }

        // Painted last to hide the tops of icicles and lights. The slab runs past the picture on
        // three sides, which keeps its outline out of view there.
        p.Solid(Slab(-20, -20, 1100, 6, 0).Plus(Enumerable.Range(0, 28).Select(i => Oval(40 * i, 5, 26, 10))), Snow);
    });

    /// <summary>
    /// Tiers go from the bottom up, so that each upper one overlaps the one below.
    /// </summary>
    public static Sprite Fir { get; } = Icons.Icon(p => p
        .Solid(Slab(43, 78, 57, 94, 3), Brown)
        .Solid(Figure("M50 44 L86 80 H14 Z").Plump(3), Green).Solid(Figure("M50 30 L77 60 H23 Z").Plump(3), Green)
        .Solid(Figure("M50 17 L68 41 H32 Z").Plump(3), Green)
        .Shaded(Circle(36, 73, 5), Red).Shaded(Circle(66, 74, 5), Gold).Shaded(Circle(57, 53, 4.5f), Pink)
        .Shaded(Circle(45, 36, 4), Snow).Stamp(Icons.Star, 50, 14, 27));

    /// <summary>
    /// The arms come first and the body covers their inner ends; scarf and hat then hide the joins
    /// at neck and head.
    /// </summary>
    public static Sprite Snowman { get; } = Icons.Icon(p => p
        .Solid(Stroke("M30 64 L11 50", 4).Mirrored(50), Brown).Solid(Circle(50, 71, 24), Snow)
        .Solid(Circle(50, 38, 18), Snow).Solid(Slab(33, 50, 67, 57, 3.5f).Plus(Slab(56, 52, 64, 72, 3)), Red)
        .Solid(Slab(38, 5, 62, 22, 3).Plus(Slab(29, 19, 71, 24, 2.5f)), Purple)
        .Ink(Circle(43, 35, 2.4f).Mirrored(50).Plus(Circle(48, 68, 2.6f), Circle(48, 80, 2.6f)))
        .Shaded(Figure("M48 38 L64 42 L48 45 Z"), Orange));

    /// <summary>A snowy night.</summary>
    public static Sprite Winter { get; } = Painter.Picture(800, 440, density: Density, paint: p =>
    {
        var frame = Slab(5, 5, 795, 435, 40);
        p.Outline(frame).Blend(frame, Purple.Dark, Blue.Main, Blue.Light).Inside(frame, () =>
        {
            // Painted from back to front: moon, far hills, small firs, near hill, then the large
            // figures.
            p.Blur(Circle(660, 90, 64), Paper, 24).Flat(Circle(660, 90, 44), Paper)
                .Blend(Oval(170, 420, 380, 150).Plus(Oval(690, 420, 330, 125)), Snow.Main, Snow.Dark)
                .Stamp(Fir, 80, 250, 150).Stamp(Fir, 735, 265, 130)
                .Blend(Oval(400, 480, 560, 130), Snow.Light, Snow.Main)
                .Stamp(Fir, 270, 220, 350).Stamp(Snowman, 550, 275, 260).Stamp(Icons.Gift, 385, 360, 104, 8)
                .Stamp(Icons.Gift, 140, 372, 80, -10);
            // The remainders scatter the flakes but give the same picture each time. For i = 10, x
            // is 1370 % 800 = 570, y is 2300 % 310 = 130 and the radius is 4.
            for (var i = 0; i < 46; i++)
                p.Gleam(Circle(i * 137 % 800, i * i * 23 % 310, 2.5f + i % 3 * 1.5f), 0.85f);
        });
    });

    /// <summary>
    /// Five petals and a middle disc are fused before painting, so that one outline runs round the
    /// whole flower.
    /// </summary>
    private static Sprite Blossom(Tone petals) =>
        Icons.Icon(p => p.Solid(Circle(50, 27, 19).Around(5, 50, 52).Plus(Circle(50, 52, 20)), petals)
            .Solid(Circle(50, 51, 12), Gold));

    private static Sprite Climber(Action<Painter> dress) => Painter.Picture(170, 540, density: Density, paint: p =>
    {
        (float X, float Y, float Turn)[] leaves =
            [(38, 70, -50), (66, 150, -10), (52, 230, 20), (30, 290, -30), (60, 390, -20), (48, 460, 30)];
        // The leaf is drawn with its stalk at 0, 0 and turned there before it is moved, so x and y
        // say where it joins the stem. The stem is painted afterwards, over the joints.
        foreach (var (x, y, turn) in leaves)
            p.Solid(Figure("M0 0 Q34 -36 80 0 Q34 30 0 0 Z").Turned(turn, 0, 0).Moved(x, y), Green);
        p.Solid(Stroke("M-10 30 C90 90 80 190 40 260 S110 420 -10 520", 13), Green);
        dress(p);
    });
}
