namespace Skyvolley.Game.Scenes;

/// <summary>Where the middle of a widget goes, measured from a point of its parent.</summary>
public readonly record struct Spot(Vector2 Anchor, float X, float Y);

/// <summary>
/// Who has which part of the screen before a run, so that nothing overlaps. The middle is the road's.
/// </summary>
public static class MainScreen
{
    /// <summary>The advert along the bottom; no control may reach into it.</summary>
    public const float BannerHeight = 150f;

    public const float ButtonSize = 170f;

    private const float TopRow = -100f;

    /// <summary>The row of pills along the top, down to the bottom of the tallest; the run's picture keeps below it.</summary>
    public const float TopRowHeight = -TopRow + PillHeight / 2f;

    /// <summary>The level and coin pills.</summary>
    public const float PillHeight = 84f;
    private const float Side = 130f;

    /// <summary>130 square.</summary>
    public static Spot Settings => new(Anchor.TopLeft, 110f, TopRow);

    /// <summary>340 by 84.</summary>
    public static Spot Level => new(Anchor.Top, 0f, TopRow);

    /// <summary>260 by 84.</summary>
    public static Spot Coins => new(Anchor.TopRight, -165f, TopRow);

    /// <summary>Up to 560 by 130: the day's progress or, in a challenge, its kill counter.</summary>
    public static Spot UnderLevel => new(Anchor.Top, 0f, -235f);

    /// <summary>Up to 600 by 160: the title of a challenge.</summary>
    public static Spot Headline => new(Anchor.Top, 0f, -400f);

    /// <summary>90 square.</summary>
    public static Spot Debug => new(Anchor.TopLeft, 110f, -235f);

    /// <summary>Like every menu button, it has 50 free below it for a timer.</summary>
    public static Spot Daily => new(Anchor.TopLeft, Side, -440f);

    public static Spot Seasonal => new(Anchor.TopLeft, Side, -690f);

    public static Spot Shop => new(Anchor.TopRight, -Side, -440f);

    public static Spot Challenges => new(Anchor.TopRight, -Side, -690f);

    /// <summary>760 by 230, between the arrow count and the first gates.</summary>
    public static Spot SwipeHint => new(Anchor.Bottom, 0f, 880f);

    /// <summary>The row of the two upgrade buttons, 310 high. The swarm waits between them.</summary>
    public static Spot Upgrades => new(Anchor.Bottom, 0f, 325f);
}
