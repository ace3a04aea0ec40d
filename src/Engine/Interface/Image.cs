namespace Skyvolley.Engine;

public enum FillDirection
{
    Rightwards,
    Upwards,
}

/// <summary>A sprite that covers its pane, sliced if it has a border. Without a sprite, a plain rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the <see cref="Graphic.Color"/>.</summary>
    public Gradient Gradient { get; set; } = Gradient.Flat(Color.White);

    /// <summary>How much of it is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillDirection FillDirection { get; set; }

    /// <summary>Fits the sprite into the pane instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>How large a sliced sprite's border is drawn; without a value, as it was painted.</summary>
    public float? CornerRadius { get; set; }

    internal override void Draw(DrawList list, in Placing placing)
    {
        if (Color.A <= 0f || placing.Rect.IsEmpty || !(FillAmount > 0f))
            return;

        var sprite = Sprite ?? Sprite.White;
        var area = placing.Rect;
        if (KeepsAspect)
            area = Rect.Around(area.Centre, sprite.Size * Least(area.Size / sprite.Size));

        var filled = FillDirection == FillDirection.Upwards ? new Vector2(1f, FillAmount) : new Vector2(FillAmount, 1f);
        var shown = area with { Max = area.At(filled) };

        // In a small pane the whole picture shrinks; a squeezed middle would show as a blurred seam.
        var border =
            new Vector2(Math.Min(CornerRadius ?? sprite.Border, sprite.Border * Least(area.Size / sprite.Size)));
        var cut = new Vector2(sprite.Border) / sprite.Size;
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + border, area.Max - border, area.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, cut, Vector2.One - cut, Vector2.One];
        var colors = Gradient.Tinted(Color);
        for (var i = 0; i < 9; i++)
        {
            var slice = Slice(edges, i % 3, i / 3);
            var part = slice.Intersection(shown);
            if (part.IsEmpty)
                continue;

            var source = Slice(cuts, i % 3, i / 3);
            var (low, high) = (source.At(slice.FractionsOf(part.Min)), source.At(slice.FractionsOf(part.Max)));
            var uv = new Rect(new Vector2(low.X, 1f - high.Y), new Vector2(high.X, 1f - low.Y));
            list.Add(placing, sprite, part, uv, colors);
        }
    }

    private static float Least(Vector2 pair) => Math.Min(pair.X, pair.Y);

    private static Rect Slice(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
}
