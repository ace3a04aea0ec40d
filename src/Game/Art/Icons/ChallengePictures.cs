/*
 * Paints the challenge cards. The scenes pass their drawing to OnRoad, which lays down the frame,
 * sky and road and then runs them clipped to the frame; Gate adds the labelled panels. InGrey
 * wraps a finished picture in a colour filter.
 */
using SkiaSharp;
using static Skyvolley.Game.Art.Shapes;
using static Skyvolley.Game.Art.Theme;

namespace Skyvolley.Game.Art;

/// <summary>A scene on a road for each challenge's card.</summary>
public static class ChallengePictures
{
    public const float Width = 780f;
    public const float Height = 480f;

    private const float Middle = Width / 2f;

    public static Sprite Thousand { get; } = OnRoad(Blue, p =>
    {
        Gate(p, 265f, 175f, Blue, "x5");
        Gate(p, 515f, 175f, Blue, "+99");
        // Seven arrows spread about the middle, the outer ones lower and leaning inwards: i = 3
        // gives x 576, y 404 and a turn of -12.
        for (var i = -3; i <= 3; i++)
            p.Stamp(Icons.ArrowUp, Middle + i * 62f, 365f + Math.Abs(i) * 13f, 170f, -i * 4f);
    });

    public static Sprite Hunt { get; } = OnRoad(Orange, p =>
    {
        for (var row = 0; row < 3; row++)
        {
            // Rows hold 4, 3 and 2 enemies, centred by (3 - row) / 2. Later rows are lower, larger
            // and painted over earlier ones: row 2 has y 266 and size 151.
            for (var i = 0; i < 4 - row; i++)
                p.Stamp(Icons.Enemy, Middle + (i - (3 - row) / 2f) * (115f + row * 22f), 110f + row * 78f,
                    115f + row * 18f);
        }

        p.Stamp(Icons.Volley, Middle, 395f, 170f);
    });

    public static Sprite Swinging { get; } = OnRoad(Green, p =>
    {
        Gate(p, 290f, 130f, Red, "-9");
        Gate(p, 470f, 245f, Blue, "x2");
        p.Stamp(Symbols.Back, 115f, 130f, 100f).Stamp(Symbols.Forward, 650f, 245f, 100f)
            .Stamp(Icons.Volley, 290f, 385f, 170f);
    });

    public static Sprite Lone { get; } = OnRoad(Pink, p => p
        .Stamp(Icons.Target, Middle, 125f, 190f)
        .Stamp(Icons.Enemy, 220f, 265f, 140f)
        .Stamp(Icons.Enemy, 560f, 300f, 160f)
        .Stamp(Icons.ArrowUp, Middle, 350f, 230f));

    public static Sprite Sums { get; } = OnRoad(Purple, p =>
    {
        Gate(p, 265f, 185f, Purple, "6x7");
        Gate(p, 515f, 185f, Purple, "9-12");
        p.Stamp(Icons.Volley, Middle, 390f, 170f);
    });

    /// <summary>
    /// The same weights feed red, green and blue, which makes grey; they add up to 0.9, so white
    /// dims a little. The last row keeps alpha. The filter acts on the whole layer at Restore. The
    /// result has the card's size, so pass pictures of that size.
    /// </summary>
    public static Sprite InGrey(Sprite picture) => new(Width, Height, canvas =>
    {
        float[] brightness = [0.27f, 0.53f, 0.1f, 0f, 0f];
        using var filter =
            SKColorFilter.CreateColorMatrix([.. brightness, .. brightness, .. brightness, 0f, 0f, 0f, 1f, 0f]);
        using var grey = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(grey);
        picture.Paint(canvas);
        canvas.Restore();
    });

    private static Sprite OnRoad(Tone sky, Action<Painter> scene) => Painter.Picture(Width, Height, p =>
    {
        var frame = Slab(7f, 7f, Width - 7f, Height - 7f, 44f);
        (p.InkWidth, p.Underside) = (6f, 8f);
        p.Outline(frame).Blend(frame, sky.Main, sky.Light).Inside(frame, () =>
        {
            var road = Figure("M320 0 H460 L740 480 H40 Z");
            // The rays turn about (390, 60), high on the road's axis.
            p.Gleam(Figure("M390 60 L330 -600 H450 Z").Around(14, Middle, 60f), 0.14f)
                .Line(road, sky.Dark, 30f)
                .Blend(road, Well, Paper);
            scene(p);
        });
    });

    private static void Gate(Painter p, float x, float y, Tone glass, string label)
    {
        var word = Lettering(label, x, y - 4f, 84f);
        p.Solid(Slab(x - 115f, y - 92f, x + 115f, y + 92f, 20f), glass).Line(word, Ink, 14f).Gleam(word, 1f);
    }
}
