using SkiaSharp;

namespace Skyvolley.Engine;

/// <summary>A run of consecutive characters, packed into one sprite with each fill beside its outline.</summary>
internal sealed class GlyphPage
{
    public const int Length = 128;

    /// <summary>
    /// Signs that the game shows among plain letters. They lodge in the first page, in the places of control
    /// characters, which draw nothing, so that no page of 128 characters is painted and kept for two of them.
    /// </summary>
    private const string Lodgers = "×÷";

    /// <summary>The null character keeps its empty place.</summary>
    private const int FirstLodging = 1;

    private const float Em = 128f;
    private const float Width = 2048f;
    private const float OutlineWidth = 0.085f * Em;

    /// <summary>The outline hangs this far below the letter, which makes the text look thick.</summary>
    private const float Drop = 0.06f * Em;

    /// <summary>Keeps neighbours from bleeding into each other when the page is shown small.</summary>
    private const float Margin = 8f;

    /// <summary>
    /// Of the divide sign, in ems. The typeface's own has dots smaller than its bar's thickness and close to it: a dozen
    /// pixels high, the outline closes the gaps and the sign reads as a plus. This one spans the plus, and its dots are
    /// rounder than the bar is thick, with a gap to each that the outline leaves open.
    /// </summary>
    private const float DivideBar = 0.12f * Em, DivideDotRadius = 0.115f * Em, DivideGap = 0.15f * Em;

    private readonly Glyph[] glyphs;

    public GlyphPage(int index)
    {
        var cells = Pack((char)(index * Length));
        var height = cells.Max(cell => cell.Place.Max.Y) + Margin;
        var page = new Sprite(Width, height, canvas => Paint(canvas, cells)) { IsMask = true };
        glyphs = Array.ConvertAll(cells, cell => cell.ToGlyph(page));
    }

    public Glyph this[int offset] => glyphs[offset];

    /// <returns>The page that holds the character, and its place there.</returns>
    public static (int Page, int Offset) Locate(char character)
    {
        var lodging = Lodgers.IndexOf(character, StringComparison.Ordinal);
        return lodging < 0 ? int.DivRem(character, Length) : (0, FirstLodging + lodging);
    }

    private static char CharacterAt(char first, int offset)
    {
        var lodging = offset - FirstLodging;
        return first == 0 && lodging >= 0 && lodging < Lodgers.Length ? Lodgers[lodging] : (char)(first + offset);
    }

    private static Cell[] Pack(char first)
    {
        using var font = Typeface.Font(Em);
        var cells = new Cell[Length];
        var (pen, rowBottom) = (Vector2.Zero, 0f);
        for (var i = 0; i < Length; i++)
        {
            var character = CharacterAt(first, i);
            ushort[] id = [font.GetGlyph(character)];
            var shape = char.IsControl(character) ? null
                : character == '÷' ? DivideSign(font)
                : font.GetGlyphPath(id[0]);
            var box = shape is { IsEmpty: false } ? BoxAround(shape.Bounds) : default;
            if (pen.X + 2f * box.Width > Width)
                pen = new Vector2(0f, rowBottom);

            var advance = shape is null ? 0f : font.MeasureText(id);
            cells[i] = new Cell(shape, advance, box, new Rect(pen, pen + box.Size));
            pen.X += 2f * box.Width;
            rowBottom = Math.Max(rowBottom, pen.Y + box.Height);
        }

        return cells;
    }

    private static SKPath DivideSign(SKFont font)
    {
        using var plus = font.GetGlyphPath(font.GetGlyph('+'));
        var (across, middle) = (plus.Bounds, plus.Bounds.MidY);
        var fromMiddle = DivideBar / 2f + DivideGap + DivideDotRadius;
        using var sign = new SKPathBuilder();
        sign.AddRect(new SKRect(across.Left, middle - DivideBar / 2f, across.Right, middle + DivideBar / 2f));
        sign.AddCircle(across.MidX, middle - fromMiddle, DivideDotRadius);
        sign.AddCircle(across.MidX, middle + fromMiddle, DivideDotRadius);
        return sign.Detach();
    }

    private static Rect BoxAround(SKRect ink)
    {
        var reach = new Vector2(OutlineWidth + Margin);
        return new Rect(
            Vector2.Round(new Vector2(ink.Left, ink.Top) - reach),
            Vector2.Round(new Vector2(ink.Right, ink.Bottom + Drop) + reach));
    }

    private static void Paint(SKCanvas canvas, Cell[] cells)
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var outline = fill.Clone();
        (outline.Style, outline.StrokeJoin) = (SKPaintStyle.StrokeAndFill, SKStrokeJoin.Round);
        outline.StrokeWidth = 2f * OutlineWidth;
        foreach (var cell in cells.Where(cell => !cell.Box.IsEmpty))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(cell.Place.Min.X - cell.Box.Min.X, cell.Place.Min.Y - cell.Box.Min.Y);
            canvas.DrawPath(cell.Shape!, fill);
            canvas.Translate(cell.Box.Width, 0f);
            canvas.DrawPath(cell.Shape!, outline);
            canvas.Translate(0f, Drop);
            canvas.DrawPath(cell.Shape!, outline);
        }
    }

    /// <summary>In pixels, y down: the box is measured from the pen, the place from the corner of the page.</summary>
    private readonly record struct Cell(SKPath? Shape, float Advance, Rect Box, Rect Place)
    {
        public Glyph ToGlyph(Sprite page)
        {
            var beside = new Vector2(Box.Width, 0f);
            return new Glyph(
                Advance / Em,
                new Rect(new Vector2(Box.Min.X, -Box.Max.Y) / Em, new Vector2(Box.Max.X, -Box.Min.Y) / Em),
                page,
                new Rect(Place.Min / page.Size, Place.Max / page.Size),
                new Rect((Place.Min + beside) / page.Size, (Place.Max + beside) / page.Size));
        }
    }
}
