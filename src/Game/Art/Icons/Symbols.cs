/*
 * Draws button signs as static sprites, each made once. SVG path data or a few joined shapes give
 * an outline around the point (50, 50), and Sign passes it to Icons.Icon as one solid shape in one
 * tone. Vibration goes to Icons.Icon directly, because it needs several layers in different
 * colours.
 */
using SkiaSharp;
using static Skyvolley.Game.Art.Shapes;

namespace Skyvolley.Game.Art;

/// <summary>Plain signs, to stand on a button of any tone.</summary>
public static class Symbols
{
    public static Sprite Tick { get; } = Sign(Stroke("M18 52 L40 74 L82 26", 21), Theme.Green);

    public static Sprite Close { get; } = Sign(Stroke("M25 25 L75 75 M75 25 L25 75", 21));

    public static Sprite Add { get; } = Sign(Stroke("M50 18 V82 M18 50 H82", 21));

    public static Sprite Subtract { get; } = Sign(Stroke("M18 50 H82", 21));

    public static Sprite Back { get; } = Sign(Stroke("M62 18 L30 50 L62 82", 21));

    public static Sprite Forward { get; } = Sign(Stroke("M38 18 L70 50 L38 82", 21));

    public static Sprite Play { get; } = Sign(Figure("M29 20 L81 50 L29 80 Z").Plump(8));

    public static Sprite Upgrade { get; } = Sign(Figure("M50 13 L83 50 H63 V86 H37 V50 H17 Z").Plump(5), Theme.Green);

    /// <summary>
    /// Eight copies of one tooth stand 45 degrees apart. Each begins 20 from the centre, inside the
    /// disc of 33, so that they join it. The hole is cut last, or the disc would fill it.
    /// </summary>
    public static Sprite Gear { get; } =
        Sign(Slab(40, 6, 60, 30, 5).Around(8, 50, 50).Plus(Circle(50, 50, 33)).Minus(Circle(50, 50, 15)));

    public static Sprite Refresh { get; } =
        Sign(Stroke("M76 68 A31 31 0 1 1 70 29", 16).Plus(Figure("M86 13 V45 H54 Z").Plump(3)));

    public static Sprite Spinner { get; } = Sign(Stroke("M50 19 A31 31 0 1 1 19 50", 16));

    public static Sprite Speaker { get; } = Sign(
        SpeakerBox().Plus(Stroke("M64 37 Q73 50 64 63 M77 23 Q99 50 77 77", 8)), Theme.Blue);

    /// <summary>The speaker with its sound struck out, for a volume of nothing.</summary>
    public static Sprite SpeakerMuted { get; } =
        Sign(SpeakerBox().Plus(Stroke("M62 38 L86 62 M86 38 L62 62", 8)), Theme.Blue);

    public static Sprite Vibration { get; } = Icons.Icon(p => p
        .Solid(Stroke("M17 29 L9 39 L17 50 L9 61 L17 71", 5).Mirrored(50), Theme.Gold)
        .Solid(Slab(30, 10, 70, 90, 10), Theme.Blue).Flat(Slab(36, 18, 64, 72, 4), Theme.Paper)
        .Ink(Circle(50, 79, 3.5f)));

    private static SKPath SpeakerBox() => Figure("M11 39 H26 L46 20 V80 L26 61 H11 Z").Plump(4);

    /// <summary>
    /// A Tone cannot be a constant default value, so null stands for Snow here.
    /// </summary>
    private static Sprite Sign(SKPath shape, Tone? tone = null) => Icons.Icon(p => p.Solid(shape, tone ?? Theme.Snow));
}
