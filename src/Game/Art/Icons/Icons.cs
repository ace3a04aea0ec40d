/*
 * Holds the icons that other pictures stamp at whatever size and turn they need. Each is painted
 * once through Icon, which fixes the square of 100 and the density, and is kept in a static
 * property. Painting runs from back to front, so the order of calls in a chain decides what covers
 * what. Some icons stamp others, and static initialisers run in textual order: Coin must stay
 * above Coins and Pouch, and ArrowUp above Arrow, Volley and BrokenArrow.
 */
using static Skyvolley.Game.Art.Shapes;
using static Skyvolley.Game.Art.Theme;

namespace Skyvolley.Game.Art;

/// <summary>Pictures of things, each drawn in a square of 100.</summary>
public static class Icons
{
    /// <summary>Sharp up to about 430 units across in a window 1440 high.</summary>
    private const float Density = 3.2f;

    /// <summary>
    /// The star is painted twice, dark at y 53 and light at y 50, so that a dark edge shows beneath
    /// it. The dark disc of 32 behind the one of 30 makes a rim in the same way.
    /// </summary>
    public static Sprite Coin { get; } = Icon(p => p
        .Solid(Circle(50, 50, 44), Gold)
        .Flat(Circle(50, 48, 32), Gold.Dark).Blend(Circle(50, 50, 30), Gold.Main, Gold.Main.Lighter(0.1f))
        .Flat(Burst(50, 53, 5, 19, 9).Plump(3), Gold.Dark).Blend(Burst(50, 50, 5, 19, 9).Plump(3), Paper, Gold.Light)
        .Gleam(Stroke("M16 34 A38 38 0 0 1 32 16", 5)));

    public static Sprite Coins { get; } =
        Icon(p => p.Stamp(Coin, 50, 33, 58).Stamp(Coin, 29, 64, 58, -14).Stamp(Coin, 70, 66, 60, 12));

    public static Sprite Pouch { get; } = Icon(p => p
        .Solid(Figure("M38 32 L28 11 Q39 16 50 9 Q61 16 72 11 L62 32 Z").Plump(3), Brown)
        .Solid(Figure("M37 32 C14 46 6 70 16 84 C26 97 74 97 84 84 C94 70 86 46 63 32 Z"), Brown)
        .Solid(Slab(31, 27, 69, 36, 4.5f), Red).Gleam(Stroke("M21 62 Q24 51 32 45", 4), 0.5f).Stamp(Coin, 50, 65, 40));

    public static Sprite Video { get; } = Icon(p => p
        .Solid(Slab(7, 20, 93, 82, 16), Snow).Shaded(Slab(14, 26, 86, 72, 10), Purple)
        .Gleam(Figure("M43 38 L62 48 L43 58 Z").Plump(4), 1f));

    /// <summary>
    /// The shackle's ends reach y 48 and the body, painted over them, starts at 43, so they seem to
    /// go into it.
    /// </summary>
    public static Sprite Lock { get; } = Icon(p => p
        .Solid(Stroke("M32 48 V31 A18 18 0 0 1 68 31 V48", 11), Grey).Solid(Slab(16, 43, 84, 93, 13), Gold)
        .Ink(Circle(50, 62, 8).Plus(Slab(46, 62, 54, 79, 4))).Gleam(Stroke("M24 61 V55 Q24 51 29 51", 4)));

    /// <summary>
    /// The bow is painted first, so that the lid covers its lower ends. Half of it is drawn and
    /// mirrored about x 50.
    /// </summary>
    public static Sprite Gift { get; } = Icon(p => p
        .Solid(Figure("M50 30 C40 2 14 6 22 23 Q27 32 50 30 Z").Mirrored(50), Gold)
        .Ink(Oval(35, 21, 6, 3).Turned(30, 35, 21).Mirrored(50))
        .Solid(Slab(16, 46, 84, 93, 8), Pink).Solid(Slab(41, 46, 59, 93, 1), Gold)
        .Solid(Slab(9, 31, 91, 51, 6), Pink).Solid(Slab(39, 29, 61, 52, 4), Gold).Gleam(Stroke("M16 37 H28", 4)));

    public static Sprite Shop { get; } = Icon(p =>
    {
        // Five scallops of 17 run from 7.5 to 92.5, exactly the awning's lower edge. The second,
        // for example, covers 24.5 to 41.5.
        var scallops = Enumerable.Range(0, 5).Select(i => Slab(7.5f + 17 * i, 32, 24.5f + 17 * i, 53, 8.5f));
        var awning = Figure("M20 11 H80 L92.5 40 H7.5 Z").Plus(scallops);
        // Drawn too long at both ends, then cut to the awning by Within below. The stripe widens
        // to 24.5 and 41.5, the sides of the second scallop; its mirror image fits the fourth.
        var stripes = Figure("M32 0 V11 L24.5 40 V60 H41.5 V40 L44 11 V0 Z").Mirrored(50);
        p.Solid(Slab(16, 40, 84, 91, 6), Gold).Solid(Slab(27, 63, 43, 91, 3), Brown)
            .Solid(Slab(56, 63, 73, 78, 3), Blue)
            .Solid(awning, Red).Shaded(stripes.Within(awning), Snow);
    });

    /// <summary>
    /// Handles and stem come before the cup, which hides where they join it.
    /// </summary>
    public static Sprite Trophy { get; } = Icon(p => p
        .Solid(Stroke("M28 21 H10 Q8 46 36 50", 7).Mirrored(50), Gold).Solid(Slab(43, 55, 57, 82, 2), Gold)
        .Solid(Figure("M26 10 H74 V32 C74 72 26 72 26 32 Z").Plump(2), Gold).Solid(Slab(27, 78, 73, 93, 5), Brown)
        .Flat(Burst(52, 35, 5, 12, 5.5f).Plump(1.5f), Gold.Dark).Gleam(Stroke("M32 17 V35", 4.5f)));

    /// <summary>
    /// The red header is the page's own shape cut off at y 40, so its upper corners keep the page's
    /// rounding.
    /// </summary>
    public static Sprite Calendar { get; } = Icon(p => p
        .Solid(Slab(10, 16, 90, 92, 13), Snow).Shaded(Slab(10, 16, 90, 92, 13).Within(Slab(0, 0, 100, 40, 0)), Red)
        .Solid(Slab(27, 7, 35, 25, 4).Mirrored(50), Snow).Stamp(Symbols.Tick, 50, 64, 48));

    public static Sprite Clock { get; } = Icon(p => p
        .Solid(Slab(39, 6, 61, 16, 4), Red).Solid(Circle(50, 56, 38), Blue).Flat(Circle(50, 54, 28), Paper)
        .Ink(Stroke("M50 36 V54 L63 62", 7)));

    /// <summary>A hand whose fingertip is at 41, 7.</summary>
    public static Sprite Finger { get; } = Icon(p => p
        .Solid(
            Slab(33, 6, 50, 66, 8.5f).Plus(
                Slab(48, 34, 63, 66, 7.5f), Slab(61, 38, 75, 68, 7), Slab(73, 44, 86, 70, 6.5f),
                Stroke("M20 54 L40 76", 15), Figure("M33 52 H86 V66 Q86 78 76 86 H44 Q33 78 33 66 Z")),
            Snow)
        .Ink(Stroke("M49.5 36 V52 M62.5 39 V54 M74.5 45 V56 M33 50 V62", 2.8f))
        .Solid(Slab(39, 84, 80, 94, 4), Blue));

    /// <summary>
    /// Cranium and jaw are joined before painting, which leaves no outline between them.
    /// </summary>
    public static Sprite Skull { get; } = Icon(p => p
        .Solid(Oval(50, 43, 39, 35).Plus(Slab(29, 60, 71, 92, 10)), Snow)
        .Ink(Oval(34, 48, 10, 11).Mirrored(50)).Ink(Figure("M50 61 L54 68 H46 Z").Plump(1.5f))
        .Ink(Stroke("M43 80 V92", 3.5f).Mirrored(50)).Gleam(Circle(31, 44, 3).Plus(Circle(63, 44, 3))));

    /// <summary>
    /// Eyes, pupils and brows are drawn for the left and mirrored about x 50. The pupil sits at 38
    /// in a white centred on 35, so both look slightly inwards.
    /// </summary>
    public static Sprite Enemy { get; } = Icon(p => p
        .Solid(Circle(50, 51, 42), Red).Gleam(Oval(35, 46, 10, 11).Mirrored(50), 1f).Ink(Circle(38, 48, 5).Mirrored(50))
        .Ink(Stroke("M23 30 L44 39", 6).Mirrored(50)).Ink(Stroke("M39 72 Q50 65 61 72", 5.5f)));

    /// <summary>Points straight up.</summary>
    public static Sprite ArrowUp { get; } = Icon(p =>
    {
        (p.InkWidth, p.Underside) = (3.2f, 3f);
        // Feathers first, then the shaft over them, then the head over the shaft's upper end. The
        // line settings above have to be made before this.
        p.Solid(Figure("M50 61 L64 74 V93 L50 83 L36 93 V74 Z").Plump(1.5f), Red)
            .Solid(Slab(46.5f, 28, 53.5f, 86, 3), Gold)
            .Solid(Figure("M50 7 L66 37 L50 32 L34 37 Z").Plump(2), Snow);
    });

    public static Sprite Arrow { get; } = Icon(p => p.Stamp(ArrowUp, 53, 47, 110, 45));

    /// <summary>
    /// The middle arrow is larger and painted last, in front of the pair leaning outwards.
    /// </summary>
    public static Sprite Volley { get; } = Icon(p => p
        .Stamp(ArrowUp, 26, 57, 80, -16).Stamp(ArrowUp, 74, 57, 80, 16).Stamp(ArrowUp, 50, 49, 98));

    public static Sprite BrokenArrow { get; } = Icon(p =>
    {
        // The zigzag lower edge is the break. Head and tail are cut with this shape and with the
        // rest of the square, so their edges match, tooth for gap.
        var upper = Figure("M0 0 H100 V47 H55 L51.5 53 L48.5 46 L45 52 H0 Z");
        var head = Icon(q => q.Inside(upper, () => q.Stamp(ArrowUp, 50, 50, 100)));
        var tail = Icon(q => q.Inside(Slab(0, 0, 100, 100, 0).Minus(upper), () => q.Stamp(ArrowUp, 50, 50, 100)));
        p.Stamp(tail, 44, 46, 92, 38).Stamp(head, 62, 47, 92, 142)
            .Flat(Stroke("M52 29 V15 M40 32 L32 22 M64 32 L72 22", 4.5f), Orange.Main);
    });

    /// <summary>
    /// Discs go from largest to smallest; a smaller one painted earlier would be covered.
    /// </summary>
    public static Sprite Target { get; } = Icon(p => p
        .Solid(Circle(50, 50, 43), Red).Flat(Circle(50, 48, 30), Paper).Flat(Circle(50, 48, 20), Red.Main)
        .Flat(Circle(50, 48, 9), Gold.Light));

    /// <summary>
    /// Centred on y 54 rather than 50 because a five-pointed star reaches further up than down: its
    /// points lie at about 14 and 86, which balances it in the square.
    /// </summary>
    public static Sprite Star { get; } = Icon(p => p
        .Solid(Burst(50, 54, 5, 40, 20).Plump(6), Gold).Gleam(Stroke("M43 33 L49 20", 4.5f)));

    public static Sprite Heart { get; } = Icon(p => p
        .Solid(Figure("M50 87 C-14 46 20 -4 50 29 C80 -4 114 46 50 87 Z").Plump(2), Pink)
        .Gleam(Stroke("M22 38 Q23 27 33 26", 5)));

    /// <summary>
    /// Legs and head come first so that the body covers their inner ends.
    /// </summary>
    public static Sprite Bug { get; } = Icon(p => p
        .Ink(Stroke("M26 47 L11 39 M24 62 H7 M28 76 L14 88 M43 18 L35 7", 6).Mirrored(50))
        .Ink(Circle(50, 29, 18)).Solid(Oval(50, 61, 29, 31), Red).Ink(Stroke("M50 30 V92", 3.5f))
        .Ink(Circle(36, 53, 5.5f).Plus(Circle(37, 72, 4.5f)).Mirrored(50)));

    public static Sprite Snowflake { get; } = Icon(p =>
    {
        p.Underside = 2.5f;
        // One arm with its barbs, repeated at steps of 60 degrees about the centre; the dot then
        // covers the crossing.
        p.Solid(Stroke("M50 50 V10 M39 16 L50 27 L61 16", 8).Around(6, 50, 50), Snow)
            .Flat(Circle(50, 50, 6), Blue.Light);
    });

    /// <summary>An icon of the same size and sharpness as these.</summary>
    public static Sprite Icon(Action<Painter> paint) => Painter.Picture(100f, 100f, paint, Density);
}
