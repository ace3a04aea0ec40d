namespace Skyvolley.Engine;

/// <summary>Text in a pane. It is never cut off: it shrinks until it fits.</summary>
public sealed class Label : Graphic
{
    private const float IconSize = 1.15f;

    private readonly TextLayout layout = new();

    /// <summary>
    /// A line break starts a new line, and <c>&lt;sprite=0&gt;</c> stands for the <see cref="Icon"/>.
    /// </summary>
    public string Text { get; set; } = "";

    /// <summary>The largest size, in screen units to the em.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Clear for none. It fades with the <see cref="Graphic.Color"/>.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Where the text sits in its pane; one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; set; }

    public Sprite? Icon { get; set; }

    internal override void Draw(DrawList list, in Placing placing)
    {
        layout.Fit(Text, FontSize, placing.Rect.Size, Wraps);
        if (Outline.A > 0f)
            DrawLayer(list, placing, Outline.WithAlpha(Outline.A * Color.A * Color.A), isOutline: true);
        DrawLayer(list, placing, Color, isOutline: false);
    }

    private void DrawLayer(DrawList list, in Placing placing, Color color, bool isOutline)
    {
        var (size, colors) = (layout.Size, Gradient.Flat(color));
        var anchor = placing.Rect.At(Alignment);
        var baseline = anchor.Y + (layout.Height * (1f - Alignment.Y) - Typeface.CapHeight) * size;
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2(anchor.X - line.Width * size * Alignment.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                if (TextLayout.IsIconAt(Text, i))
                {
                    if (!isOutline)
                        DrawIcon(list, placing, pen);
                    pen.X += TextLayout.IconWidth * size;
                    i += TextLayout.IconTag.Length - 1;
                    continue;
                }

                var glyph = Typeface.GlyphOf(Text[i]);
                var area = new Rect(pen + glyph.Quad.Min * size, pen + glyph.Quad.Max * size);
                if (!glyph.IsBlank)
                    list.Add(placing, glyph.Page, area, isOutline ? glyph.Outline : glyph.Fill, colors);
                pen.X += glyph.Advance * size;
            }

            baseline -= TextLayout.LineHeight * size;
        }
    }

    private void DrawIcon(DrawList list, in Placing placing, Vector2 pen)
    {
        if (Icon is null)
            return;

        var centre = pen + new Vector2(TextLayout.IconWidth, Typeface.CapHeight) * layout.Size / 2f;
        var area = Rect.Around(centre, new Vector2(IconSize * layout.Size));
        list.Add(placing, Icon, area, Rect.Unit, Gradient.Flat(Color.White.WithAlpha(Color.A)));
    }
}
