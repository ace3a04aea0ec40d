using SkiaSharp;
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
        Word(p, Lettering("SKY", 500, 165, 290), Snow);
        p.Stamp(Icons.ArrowUp, 140, 190, 250, -28).Stamp(Icons.ArrowUp, 850, 130, 250, 20);
        Word(p, Lettering("VOLLEY", 500, 410, 236), Gold);
    });

    public static Sprite WindowIcon { get; } = Picture(100, 100, density: 2.56f, paint: p => p
        .Solid(Slab(5, 5, 95, 95, 22), Blue).Radiate(Circle(50, 48, 42), Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f))
        .Stamp(Icons.Volley, 50, 48, 80));

    private static void Word(Painter p, SKPath letters, Tone tone)
    {
        var word = letters.Turned(-5, 500, 310).Plump(5);
        for (var depth = 26; depth > 0; depth -= 13)
            p.Outline(word.Moved(0, depth)).Ink(word.Moved(0, depth));
        p.Solid(word, tone);
    }
}
