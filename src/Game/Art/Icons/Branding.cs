/*
 * Draws the logo and the window icon as sprites held in static properties. Logo stamps two arrows
 * first, then calls Word twice, so the lettering covers them. Word builds a line of text as a
 * single shape and stacks copies for depth.
 */
using static Skyvolley.Game.Art.Painter;
using static Skyvolley.Game.Art.Shapes;
using static Skyvolley.Game.Art.Theme;

namespace Skyvolley.Game.Art;

/// <summary>The game's name and emblem.</summary>
public static class Branding
{
    public static Sprite Logo { get; } = Picture(1000, 620, p =>
    {
        (p.InkWidth, p.Underside) = (16f, 16f);
        p.Stamp(Icons.ArrowUp, 112, 190, 240, -28).Stamp(Icons.ArrowUp, 872, 128, 240, 20);
        Word(p, "SKY", 165, 290, Snow);
        Word(p, "VOLLEY", 405, 222, Gold);
    });

    /// <summary>
    /// At density 2.56 the square of 100 comes to 256 a side.
    /// </summary>
    public static Sprite WindowIcon { get; } = Picture(100, 100, density: 2.56f, paint: p => p
        .Solid(Slab(5, 5, 95, 95, 22), Blue)
        .Radiate(Circle(50, 48, 42), Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f))
        .Stamp(Icons.Volley, 50, 48, 80));

    private static void Word(Painter p, string text, float y, float size, Tone tone)
    {
        const float tracking = 14f, thickness = 28f;
        var left = 500 - (Typeface.Measure(text) * size + tracking * (text.Length - 1)) / 2f;
        // Joining the letters into one shape keeps outlines from crossing neighbours.
        var word = Polygon().Plus(text.Select((letter, i) =>
        {
            var x = left + (Typeface.Measure(text.AsSpan(0, i)) + Typeface.GlyphOf(letter).Advance / 2f) * size;
            return Lettering(letter.ToString(), x + tracking * i, y, size).Turned(-5, 500, 310).Plump(4);
        }));

        // Copies go from 28 down to 4 in steps of 4, lowest first, so the face lands on top.
        for (var depth = thickness; depth > 0f; depth -= 4f)
            p.Outline(word.Moved(0, depth));
        p.Solid(word, tone);
    }
}
