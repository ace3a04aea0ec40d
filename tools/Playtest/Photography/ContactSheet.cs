/*
 * Shrinks pictures to one cell width and lays them out in a captioned grid, row by row. Album
 * calls Shrink as each picture is taken and Compose once per page; the caller owns the bitmaps
 * that both return.
 */
using SkiaSharp;

namespace Skyvolley.Playtest;

/// <summary>Small copies of many pictures, each with its name, on one page.</summary>
internal static class ContactSheet
{
    /// <summary>More than this and a page is too large to take in.</summary>
    public const int MostPictures = 24;

    private const int MostColumns = 6;
    private const int CellWidth = 320;
    private const int Gap = 10;
    private const int CaptionHeight = 30;
    private const float CaptionSize = 17f;

    private static readonly SKColor Paper = new(0x1B, 0x1F, 0x33);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static SKBitmap Shrink(SKBitmap picture) =>
        picture.Resize(new SKSizeI(CellWidth, picture.Height * CellWidth / picture.Width), Smooth);

    public static SKBitmap Compose(IReadOnlyList<(string Name, SKBitmap Small)> pictures)
    {
        // At least one picture is needed, or the next line divides by zero. Eight pictures make
        // six columns and two rows.
        var columns = Math.Min(pictures.Count, MostColumns);
        var rows = (pictures.Count + columns - 1) / columns;
        // The tallest picture sets the height of every row, so mixed shapes do not overlap.
        var pitch = new SKSizeI(CellWidth + Gap, pictures.Max(picture => picture.Small.Height) + CaptionHeight + Gap);

        var sheet = new SKBitmap(columns * pitch.Width + Gap, rows * pitch.Height + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        foreach (var (index, (name, small)) in pictures.Index())
        {
            // Undoes both translations after each picture; without it the offsets would add up
            // from cell to cell.
            using var restore = new SKAutoCanvasRestore(canvas);
            using var image = SKImage.FromBitmap(small);
            canvas.Translate(Gap + index % columns * pitch.Width, Gap + index / columns * pitch.Height);
            canvas.DrawImage(image, 0f, 0f, Smooth);
            canvas.Translate(CellWidth / 2f, small.Height + CaptionHeight / 2f);
            DrawCaption(canvas, name);
        }

        return sheet;
    }

    private static void DrawCaption(SKCanvas canvas, string name)
    {
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The second size falls as the name gets wider, so long names are set smaller and short
        // ones stay at 17.
        using var shape = Typeface.Shape(name, Math.Min(CaptionSize, CellWidth / Typeface.Measure(name)));
        canvas.DrawPath(shape, ink);
    }
}
