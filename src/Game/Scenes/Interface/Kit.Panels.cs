using Skyvolley.Game.Art;

namespace Skyvolley.Game.Scenes;

// Cards, and the things that stand on them.
public static partial class Kit
{
    private const float RibbonWidth = 900f;
    private const float BarRim = 6f;
    private const float SecondsPerRayTurn = 18f;

    /// <summary>A framed sheet of paper. Keep what is on it 50 from its edges.</summary>
    public static Pane Card(float width, float height, params Component[] children) => Box(
            "Card",
            width,
            height,
            Picture(Surfaces.Shadow, 0f, 0f).Stretched(-Surfaces.ShadowReach).At(0f, -18f),
            Picture(Surfaces.Card, 0f, 0f).Stretched())
        .Having(new Blocker())
        .With(children);

    /// <summary>A card with a ribbon across its top edge, which takes up the first 110 of it.</summary>
    public static Pane Dialog(string title, Tone tone, float width, float height, params Component[] children) =>
        Card(width, height, Ribbon(title, tone, Math.Min(width - 160f, RibbonWidth)).At(Anchor.Top, 0f, -20f))
            .With(children);

    public static Image Ribbon(string title, Tone tone, float width = RibbonWidth)
    {
        var scale = width / tone.Ribbon.Size.X;
        var caption = Text(title, Theme.TitleText * scale, width * 0.7f).Named("Title").At(0f, 30f * scale);
        return Picture(tone.Ribbon, width, tone.Ribbon.Size.Y * scale).Named("Ribbon").With(caption);
    }

    /// <summary>A recess in a card.</summary>
    public static Image Well(float width, float height, params Component[] children) =>
        Plate(Theme.Well, width, height, radius: 36f).Named("Well").With(children);

    /// <summary>Looks like a button, and is none.</summary>
    public static Image Tile(Tone tone, float width, float height, params Component[] children) =>
        Picture(tone.Face, width, height).Named("Tile").With(children);

    /// <summary>An empty bar; set the <see cref="Image.FillAmount"/> of <paramref name="fill"/>.</summary>
    public static Image ProgressBar(Tone tone, float width, float height, out Image fill)
    {
        var inner = new Vector2(width, height) - new Vector2(2f * BarRim);
        fill = Picture(tone.Bar, inner.X, inner.Y).Named("Fill");
        (fill.FillAmount, fill.CornerRadius) = (0f, height);
        return Plate(Theme.Ink, width, height).Named("Bar")
            .With(Plate(Theme.Ink.Lighter(0.2f), inner.X, inner.Y), fill);
    }

    /// <summary>A small disc with a sign or a number on it, for the corner of a button.</summary>
    public static Image Badge(string text = "!", Tone? tone = null, float size = 64f) =>
        Icon((tone ?? Theme.Red).Disc, size).Named("Badge")
            .With(Text(text, size * 0.62f, size * 0.72f).At(0f, size * 0.05f));

    /// <summary>A dark pill for a number that floats over the game, with an icon over its left end.</summary>
    public static Image Chip(Sprite icon, float width, float height, out Label text)
    {
        text = Text("", height * 0.6f, width - height * 1.3f).At(height * 0.3f, 0f);
        var picture = Icon(icon, height * 1.25f).At(Anchor.Left, height * 0.3f, 0f);
        return Plate(Theme.Smoke, width, height).Named("Chip").With(picture, text);
    }

    /// <summary>A glow with slowly turning rays, to stand behind a prize.</summary>
    public static Pane Rays(Color color, float size) => Box(
        "Rays",
        size,
        size,
        Icon(Surfaces.Rays, size).Tinted(color.WithAlpha(color.A * 0.7f)).Spinning(SecondsPerRayTurn),
        Icon(Surfaces.Glow, size * 0.7f).Tinted(color));
}
