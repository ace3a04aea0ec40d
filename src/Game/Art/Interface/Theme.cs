namespace Skyvolley.Game.Art;

/// <summary>Every colour and text size of the interface.</summary>
public static class Theme
{
    public const float SmallText = 34f;
    public const float BodyText = 44f;
    public const float ButtonText = 58f;
    public const float TitleText = 76f;
    public const float HugeText = 124f;

    /// <summary>The outline of every shape and text, and the colour of text on paper.</summary>
    public static Color Ink => Color.Hex(0x232457);

    /// <summary>The face of a card.</summary>
    public static Color Paper => Color.Hex(0xFFF9EC);

    /// <summary>A recess in a card: a row, a slot, an empty bar.</summary>
    public static Color Well => Color.Hex(0xEBDDC3);

    /// <summary>Lies over the game behind a popup.</summary>
    public static Color Dim => Color.Hex(0x14123F, 0.8f);

    /// <summary>How much a popup's backdrop hides: enough to read the popup, not so much that the game is gone.</summary>
    public const float Veil = 0.85f;

    /// <summary>Lies over the game behind a celebration.</summary>
    public static Gradient Festive => new(Color.Hex(0x5B27C9, Veil), Color.Hex(0x1D2A96, Veil));

    /// <summary>Lies over the game behind a prize, in the prize's own colour.</summary>
    public static Gradient Prized(Tone tone) => new(tone.Dark.Darker(0.45f).WithAlpha(Veil), Ink.WithAlpha(Veil));

    /// <summary>Lies under a text that floats over the game.</summary>
    public static Color Smoke => Ink.WithAlpha(0.6f);

    public static Tone Green { get; } = new(0xA4F542, 0x45C92B, 0x238F2C);

    public static Tone Blue { get; } = new(0x62D5FF, 0x2B95F5, 0x1D5FCB);

    public static Tone Gold { get; } = new(0xFFE95C, 0xFFB91F, 0xE07D10);

    public static Tone Orange { get; } = new(0xFFB648, 0xFF7F24, 0xCF4E15);

    public static Tone Red { get; } = new(0xFF8173, 0xF43F4F, 0xB71F45);

    public static Tone Pink { get; } = new(0xFFA3D4, 0xFF5CA8, 0xC72F86);

    public static Tone Purple { get; } = new(0xC98CFF, 0x9351F5, 0x6130C4);

    public static Tone Brown { get; } = new(0xE0A066, 0xB87040, 0x84482C);

    /// <summary>For what is locked, or too dear.</summary>
    public static Tone Grey { get; } = new(0xC9CFDE, 0x9AA2BA, 0x6B7292);

    public static Tone Snow { get; } = new(0xFFFFFF, 0xF2F6FF, 0xB9C7EA);

    /// <summary>The button that leads on.</summary>
    public static Tone Primary => Green;

    public static Tone Secondary => Blue;

    /// <summary>A button that plays a video.</summary>
    public static Tone Reward => Orange;
}

/// <summary>One colour in light, plain and shade, and the surfaces that are made of it.</summary>
public sealed class Tone
{
    public Tone(uint light, uint main, uint dark)
    {
        (Light, Main, Dark) = (Color.Hex(light), Color.Hex(main), Color.Hex(dark));
        (Face, Disc, Ribbon, Bar) =
            (Surfaces.Face(this), Surfaces.Disc(this), Surfaces.Ribbon(this), Surfaces.Bar(this));
    }

    public Color Light { get; }

    public Color Main { get; }

    public Color Dark { get; }

    /// <summary>A glossy button of any size.</summary>
    public Sprite Face { get; }

    public Sprite Disc { get; }

    public Sprite Ribbon { get; }

    /// <summary>The filling of a progress bar.</summary>
    public Sprite Bar { get; }
}
