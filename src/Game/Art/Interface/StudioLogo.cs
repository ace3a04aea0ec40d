/*
 * Paints the emblem in one callback: four pebbles from the lowest to the highest, then the two
 * lines of the name.
 */
using static Skyvolley.Game.Art.Shapes;
using static Skyvolley.Game.Art.Theme;

namespace Skyvolley.Game.Art;

/// <summary>The studio's emblem: a cairn of pebbles over its name.</summary>
public static class StudioLogo
{
    /// <summary>Shown only while the game starts.</summary>
    public static Sprite Sprite { get; } = new(800f, 620f, canvas => Paint(new Painter(canvas))) { IsShownOnce = true };

    private static void Paint(Painter p)
    {
        (p.InkWidth, p.Underside) = (9f, 14f);
        // The order is the stacking order: this pebble's top, near 258, is covered by the next,
        // which reaches down to about 280.
        Pebble(p, 400, 330, 190, 72, -3, Blue);
        Pebble(p, 388, 222, 140, 58, 6, Pink);
        Pebble(p, 410, 134, 98, 46, -8, Gold);
        Pebble(p, 396, 64, 56, 34, 8, Green);
        p.Underside = 7f;
        p.Solid(Lettering("PEBBLEWAY", 400, 490, 116), Snow).Flat(Lettering("G A M E S", 400, 585, 48), Purple.Light);
    }

    /// <summary>
    /// The gleam turns about the pebble's centre, not its own, so it keeps its place on a tilted
    /// pebble.
    /// </summary>
    private static void Pebble(Painter p, float x, float y, float across, float up, float degrees, Tone tone) => p
        .Solid(Oval(x, y, across, up).Turned(degrees, x, y), tone)
        .Gleam(Oval(x - across * 0.45f, y - up * 0.42f, across * 0.2f, up * 0.15f).Turned(degrees - 6, x, y));
}
