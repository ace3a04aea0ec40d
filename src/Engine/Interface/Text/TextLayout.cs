namespace Skyvolley.Engine;

/// <summary>Breaks a text into lines, and finds the size at which they fit a box. Lengths are in ems.</summary>
internal sealed class TextLayout
{
    public const string IconTag = "<sprite=0>";
    public const float IconWidth = 1.25f;
    public const float LineHeight = 1.25f;

    private const float ShrinkStep = 0.95f;
    private const float SmallestSize = 8f;
    private const int LinesOfMostTexts = 4;

    private (string Text, float Size, Vector2 Box, bool Wraps)? fitted;

    /// <summary>
    /// Made with room for the lines of most texts, so that a label first shown in the middle of play, as a banner's
    /// is, lays itself out without allocating.
    /// </summary>
    public List<TextLine> Lines { get; } = new(LinesOfMostTexts);

    /// <summary>Screen units to the em.</summary>
    public float Size { get; private set; }

    /// <summary>From the top of the first line's capitals to the last baseline.</summary>
    public float Height => (Lines.Count - 1) * LineHeight + Typeface.CapHeight;

    public static bool IsIconAt(string text, int index) => text.AsSpan(index).StartsWith(IconTag);

    public void Fit(string text, float largestSize, Vector2 box, bool wraps)
    {
        if (fitted == (text, largestSize, box, wraps))
            return;

        fitted = (text, largestSize, box, wraps);
        for (Size = largestSize; ; Size *= ShrinkStep)
        {
            var widest = Break(text, wraps ? box.X / Size : float.PositiveInfinity);
            if (Size <= SmallestSize || (widest * Size <= box.X && Height * Size <= box.Y))
                return;
        }
    }

    /// <returns>The width of the widest line.</returns>
    private float Break(string text, float room)
    {
        Lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= text.Length; start = Lines[^1].End + 1)
        {
            Lines.Add(TakeLine(text, start, room));
            widest = Math.Max(widest, Lines[^1].Width);
        }

        return widest;
    }

    /// <summary>As many words as there is room for, and at least one. Spaces at its ends are not measured.</summary>
    private static TextLine TakeLine(string text, int start, float room)
    {
        while (start < text.Length && text[start] == ' ')
            start++;

        var line = new TextLine(start, start, 0f);
        var (pen, inked) = (0f, 0f);
        for (var i = start; ; i++)
        {
            if (i == text.Length || text[i] is ' ' or '\n')
            {
                if (inked > room && line.End > start)
                    return line;

                line = new TextLine(start, i, inked);
                if (i == text.Length || text[i] == '\n')
                    return line;

                pen += Typeface.GlyphOf(' ').Advance;
            }
            else if (IsIconAt(text, i))
            {
                inked = pen += IconWidth;
                i += IconTag.Length - 1;
            }
            else
            {
                inked = pen += Typeface.GlyphOf(text[i]).Advance;
            }
        }
    }
}

internal readonly record struct TextLine(int Start, int End, float Width);
