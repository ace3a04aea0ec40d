using System.Collections.Concurrent;
using SkiaSharp;

namespace Skyvolley.Engine;

/// <summary>
/// One character, measured in ems. <paramref name="Quad"/> is where it is drawn, y up from the pen on the baseline.
/// <paramref name="Fill"/> and <paramref name="Outline"/> are its two white pictures on <paramref name="Page"/>, each
/// covering the whole quad, with the least corner at the quad's top left. Draw all outlines of a text, then all fills.
/// </summary>
public readonly record struct Glyph(float Advance, Rect Quad, Sprite Page, Rect Fill, Rect Outline)
{
    public bool IsBlank => Quad.IsEmpty;
}

/// <summary>The one typeface. Any thread may use it.</summary>
public static class Typeface
{
    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.714f;

    private static readonly SKTypeface Face =
        SKTypeface.FromStream(typeof(Typeface).Assembly.GetManifestResourceStream("Typeface.ttf"));

    private static readonly ConcurrentDictionary<int, GlyphPage> Pages = new();

    /// <summary>A character that the typeface lacks is shown as an empty box.</summary>
    public static Glyph GlyphOf(char character)
    {
        var (page, offset) = GlyphPage.Locate(character);
        return Pages.GetOrAdd(page, static index => new GlyphPage(index))[offset];
    }

    /// <summary>The width of one line, in ems.</summary>
    public static float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += GlyphOf(character).Advance;
        return width;
    }

    /// <summary>The shape of a text for painting into a sprite: y down, centred on the origin.</summary>
    public static SKPath Shape(string text, float size)
    {
        using var font = Font(size);
        return font.GetTextPath(text, new SKPoint(-font.MeasureText(text) / 2f, size * CapHeight / 2f));
    }

    internal static SKFont Font(float size) => new(Face, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
}
