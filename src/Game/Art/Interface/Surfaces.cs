/*
 * Builds the sprites for panels, buttons, switches and ribbons, by layering shapes with Painter
 * from the darkest rim to the brightest gleam. The static ones are made once; the internal methods
 * make a new sprite for a given tone, and the Tone constructor calls them. Coordinates are in the
 * picture's own units, and a border must be wide enough to take in the corner curves.
 */
using static Skyvolley.Game.Art.Painter;
using static Skyvolley.Game.Art.Shapes;

namespace Skyvolley.Game.Art;

/// <summary>
/// What screens are made of. The white ones are there to be tinted; the coloured ones belong to a tone.
/// </summary>
public static class Surfaces
{
    /// <summary>How far the card's shadow reaches beyond the card.</summary>
    public const float ShadowReach = 60f;

    private const float InkWidth = 6f;

    /// <summary>A white rectangle with round corners of any radius.</summary>
    public static Sprite Rounded { get; } =
        Picture(130, 130, p => p.Flat(Slab(0, 0, 130, 130, 64), Color.White), border: 64);

    /// <summary>The white rim of <see cref="Rounded"/>, a quarter of the radius thick.</summary>
    public static Sprite Rim { get; } = Picture(130, 130, border: 64, paint: p =>
        p.Flat(Slab(0, 0, 130, 130, 64).Minus(Slab(16, 16, 114, 114, 48)), Color.White));

    /// <summary>
    /// Each layer leaves a rim of the one before: 7 of ink, 13 more of dark blue at the bottom, 8
    /// of the recess colour at the top. The deepest corner curve ends 82 above the bottom edge,
    /// inside the border of 92.
    /// </summary>
    public static Sprite Card { get; } = Picture(200, 200, border: 92, paint: p => p
        .Ink(Slab(0, 0, 200, 200, 70))
        .Flat(Slab(7, 7, 193, 193, 63), Theme.Blue.Dark)
        .Blend(Slab(7, 7, 193, 180, 63), Theme.Blue.Light, Theme.Blue.Main)
        .Flat(Slab(24, 24, 176, 164, 46), Theme.Well)
        .Flat(Slab(24, 32, 176, 164, 46), Theme.Paper));

    /// <summary>
    /// The reach is three times the blur's softness of 20, which lets the shadow fade out before
    /// the edge. The border is the reach plus the corner radius, 60 + 70 = 130, so change them
    /// together.
    /// </summary>
    public static Sprite Shadow { get; } = Picture(280, 280, density: 0.5f, border: 130, paint: p => p.Blur(
        Slab(ShadowReach, ShadowReach, 280 - ShadowReach, 280 - ShadowReach, 70), Color.Black.WithAlpha(0.4f), 20));

    public static Sprite Glow { get; } = Picture(256, 256, p =>
        p.Radiate(Circle(128, 128, 128), Color.White, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));

    /// <summary>
    /// The bounds of the twelve rays are as wide as the picture, so the colours fade to nothing
    /// just at its edge.
    /// </summary>
    public static Sprite Rays { get; } = Picture(768, 768, p => p.Radiate(
        Figure("M384 384 L336 0 H432 Z").Around(12, 384, 384),
        Color.White, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));

    /// <summary>
    /// Theme is read inside the callback on purpose: creating its first tone sets up this class,
    /// and a tone read at that moment could still be null.
    /// </summary>
    public static Sprite SwitchOn { get; } = Picture(200, 100, p => Switch(p, Theme.Green, "ON", 150, 62), 1.5f);

    public static Sprite SwitchOff { get; } = Picture(200, 100, p => Switch(p, Theme.Grey, "OFF", 50, 138), 1.5f);

    /// <summary>
    /// The bright face stops at 120 and the dark one at 134, which leaves 14 of shade below.
    /// </summary>
    internal static Sprite Face(Tone tone) => Picture(140, 140, border: 56, paint: p => p
        .Ink(Slab(0, 0, 140, 140, 44))
        .Flat(Slab(InkWidth, InkWidth, 134, 134, 38), tone.Dark)
        .Blend(Slab(InkWidth, InkWidth, 134, 120, 38), tone.Light, Color.Lerp(tone.Light, tone.Main, 0.7f), tone.Main)
        .Blend(Slab(15, 13, 125, 76, 30), Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0f))
        .Gleam(Oval(31, 27, 12, 6.5f).Turned(-38, 31, 27), 0.85f));

    internal static Sprite Disc(Tone tone) => Picture(140, 140, density: 1.5f, paint: p => p
        .Ink(Circle(70, 70, 69))
        .Flat(Circle(70, 70, 62), tone.Dark)
        .Blend(Oval(70, 64, 60, 56), tone.Light, tone.Main)
        .Gleam(Oval(42, 30, 14, 7).Turned(-36, 42, 30), 0.8f));

    internal static Sprite Bar(Tone tone) => Picture(72, 72, border: 34, paint: p => p
        .Blend(Slab(0, 0, 72, 72, 34), tone.Light, tone.Main)
        .Gleam(Slab(20, 10, 52, 24, 7), 0.45f));

    /// <summary>
    /// Tails and folds are painted before the band, which hides their inner ends. Mirroring at 450,
    /// half the width, makes the right side from the left.
    /// </summary>
    internal static Sprite Ribbon(Tone tone) => Picture(900, 200, p =>
    {
        (p.InkWidth, p.Underside) = (InkWidth, 13f);
        var tails = Figure("M150 62 H16 L52 122 L16 184 H150 Z").Plump(5).Mirrored(450);
        var band = Figure("M104 34 Q450 0 796 34 V146 Q450 112 104 146 Z").Plump(12);
        p.Outline(tails).Blend(tails, tone.Main, tone.Dark)
            .Flat(Figure("M98 150 H155 V189 Z").Mirrored(450), tone.Dark.Darker(0.35f))
            .Solid(band, tone)
            .Gleam(Stroke("M120 40 Q450 8 780 40", 9), 0.4f);
    });

    /// <summary>
    /// The knob is painted last and would cover the word, so knobX and textX must lie in opposite
    /// halves: a knob at 150 spans 107 to 193.
    /// </summary>
    private static void Switch(Painter p, Tone tone, string text, float knobX, float textX)
    {
        p.InkWidth = 5f;
        var (track, word) = (Slab(8, 12, 192, 88, 38), Lettering(text, textX, 50, 36));
        p.Outline(track).Blend(track, tone.Dark, tone.Main, tone.Light)
            .Line(word, Theme.Ink, 7).Gleam(word, 1f)
            .Solid(Circle(knobX, 50, 43), Theme.Snow);
    }
}
