/*
 * Paints the loading picture in one callback, from the back to the front: sky, land, road, two
 * gates, the volley of arrows and the logo. Later layers cover earlier ones, so the order of the
 * calls is the order of depth. The painters share the horizon and the middle line, and Stretch
 * turns places on the road into screen points. Much else is placed by plain numbers, which need
 * moving by hand if the layout changes.
 */
using SkiaSharp;
using static Skyvolley.Game.Art.Shapes;
using static Skyvolley.Game.Art.Theme;

namespace Skyvolley.Game.Art;

/// <summary>The picture shown while the game loads: a volley on its way up the road to a pair of gates.</summary>
public static class TitlePicture
{
    private const float Middle = Screen.Width / 2f;
    private const float Horizon = 960f;

    public static Sprite Sprite { get; } = Painter.Picture(Screen.Width, Screen.Height, p =>
    {
        (p.InkWidth, p.Underside) = (7f, 14f);
        PaintSky(p);
        PaintLand(p);
        PaintRoad(p);
        PaintGate(p, 232, Blue, "+25");
        PaintGate(p, 556, Green, "×3");
        PaintVolley(p);
        p.Stamp(Branding.Logo, Middle, 450, 1000);
    });

    private static void PaintSky(Painter p)
    {
        p.Blend(Slab(0, 0, Screen.Width, Horizon + 100, 0), Blue.Dark, Blue.Main, Blue.Light, Blue.Light.Lighter(0.8f));
        // Fourteen rays stand about 25.7 degrees apart. An even count looks the same after half a
        // turn, which keeps the middle of the bounds on the pivot, and that is where Radiate
        // centres its colours.
        var rays = Figure("M540 450 L440 -600 H640 Z").Around(14, Middle, 450);
        p.Radiate(rays, Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0f));
        foreach (var (x, y, size) in new[] { (110, 800, 1.2f), (960, 740, 1.1f), (170, 110, 0.7f), (1010, 80, 0.8f) })
        {
            var cloud = Slab(x - 150 * size, y - 20 * size, x + 150 * size, y + 50 * size, 35 * size)
                .Plus(Circle(x - 50 * size, y - 15 * size, 55 * size), Circle(x + 35 * size, y - 30 * size, 70 * size));
            p.Shaded(cloud, Snow);
        }
    }

    private static void PaintLand(Painter p)
    {
        p.Blend(Oval(120, 1040, 380, 150).Plus(Oval(980, 1050, 420, 180)), Green.Main.Lighter(0.45f), Green.Main)
            .Blend(Figure("M0 1010 Q540 910 1080 1010 V1920 H0 Z"), Green.Light, Green.Main, Green.Dark);
        (int, int, float)[] trees = [(165, 1060, 0.6f), (925, 1070, 0.65f), (60, 1280, 1f), (1025, 1330, 1.1f)];
        foreach (var (x, y, size) in trees)
        {
            // A tree's y is its foot, and all its parts scale from there. At size 0.6 and y 1060
            // the top ball is centred at 970. Mirrored adds the second side ball.
            var crown = Circle(x, y - 150 * size, 70 * size)
                .Plus(Circle(x - 45 * size, y - 100 * size, 55 * size).Mirrored(x));
            p.Flat(Oval(x, y, 70 * size, 18 * size), Ink.WithAlpha(0.18f))
                .Solid(Slab(x - 14 * size, y - 70 * size, x + 14 * size, y, 6), Brown).Solid(crown, Green);
        }
    }

    private static void PaintRoad(Painter p)
    {
        const int stripes = 14;
        // The outline runs on to 1.1, so that its inked lower edge falls below the picture.
        p.Outline(Stretch(0f, 1.1f, -1.1f, 1.1f));
        for (var i = 0; i < stripes; i++)
        {
            // Squaring makes the stripes grow towards the viewer: the first covers 0 to 0.006, the
            // last 0.862 to 1.007. The 1.05 makes each overlap the next, so no seam shows between
            // them.
            var (far, near) = (MathF.Pow((float)i / stripes, 2f), MathF.Pow((i + 1.05f) / stripes, 2f));
            // The wide strip goes down first; the narrower one then leaves only a kerb of 0.1
            // showing at each side.
            p.Flat(Stretch(far, near, -1.1f, 1.1f), i % 2 == 0 ? Red.Main : Paper)
                .Flat(Stretch(far, near, -1f, 1f), Color.Lerp(Snow.Main, Snow.Dark, i % 2 == 0 ? 0.15f : 0.4f));
        }
    }

    /// <summary>A piece of the road: from 0 at the horizon to 1 at the bottom, and from -1 to 1 across.</summary>
    private static SKPath Stretch(float far, float near, float left, float right)
    {
        // The corners must go round the edge in turn, or the shape would cross itself.
        return Polygon(At(far, left), At(far, right), At(near, right), At(near, left));

        static SKPoint At(float along, float across) =>
            new(Middle + across * float.Lerp(90f, 760f, along), float.Lerp(Horizon, Screen.Height, along));
    }

    private static void PaintGate(Painter p, float left, Tone tone, string sum)
    {
        const float width = 292f, top = 925f, foot = 1320f;
        var glass = Slab(left, top, left + width, foot - 20, 30);
        // The hole reaches lower than the slab, so the frame is open at the bottom and stands on
        // two legs. Cutting at the foot then removes the slab's lower round corners, which begin
        // at 1340, and leaves the legs flat.
        var frame = Slab(left - 8, top - 14, left + width + 8, foot + 60, 40)
            .Minus(Slab(left + 18, top + 22, left + width - 18, foot + 99, 18))
            .Within(Slab(0, 0, Screen.Width, foot, 0));
        var text = Lettering(sum, left + width / 2f, 1115, 118);
        // The second ink line lies 7 lower and thickens the underside of the letters. The white
        // fill comes last, to cover the half of the ink that falls inside them.
        p.Blend(glass, tone.Light.Lighter(0.3f), tone.Main)
            .Gleam(Figure("M0 150 L150 0 H210 L0 210 Z").Moved(left, top).Within(glass), 0.3f)
            .Solid(frame, tone).Line(text, Ink, 20).Line(text.Moved(0, 7), Ink, 20).Gleam(text, 1f);
    }

    private static void PaintVolley(Painter p)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column <= row; column++)
            {
                // Centres each row about zero: row 3 gives -1.5, -0.5, 0.5 and 1.5. The same value
                // spreads the arrows, lowers the outer ones and leans them inwards, from 22
                // degrees at the left to -2 at the right.
                var across = column - row / 2f;
                var x = 600 - row * 22 + across * (170 + row * 22);
                var y = 1400 + row * 112 + Math.Abs(across) * 20;
                var size = 210 + row * 40;
                p.Blur(Oval(x - 14, y + size * 0.42f, size * 0.13f, size * 0.2f), Ink.WithAlpha(0.2f), 10)
                    .Stamp(Icons.ArrowUp, x, y, size, 10 - across * 8);
            }
        }
    }
}
