/*
 * Gives the multiplier platforms a list of hues for each environment. The order matters, because
 * LevelEndModels.PlatformColor blends from each hue to the next: with three hues, a fraction of
 * 0.75 lies halfway between the second and the third.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>
/// The hues that the multiplier platforms warm through, in each environment: its own colours, and none that its ground
/// or the white of the labels would swallow.
/// </summary>
public static class PlatformPalettes
{
    /// <summary>
    /// Keep at least two hues in each list, as PlatformColor reads a pair and a single hue would
    /// give it the index -1. A listed case builds a new list at each call; any other type shares
    /// the one default list.
    /// </summary>
    public static IReadOnlyList<Color> Of(GameEnvironmentType type) => type switch
    {
        GameEnvironmentType.Forest => [Teal, Gold, Orange, Red],
        GameEnvironmentType.Desert => [Teal, Coral, Wine],
        GameEnvironmentType.Sea => [Coral, Pink, Purple],
        GameEnvironmentType.City => [Steel, Gold, Orange],
        GameEnvironmentType.Asia => [Gold, Red, Wine],
        GameEnvironmentType.Candy => [Mint, Teal, Brown],
        GameEnvironmentType.Undersea => [Teal, Pink, Purple],
        GameEnvironmentType.Unicorns => [Lilac, Pink, Purple],
        GameEnvironmentType.Sky => [Sky, Gold, Orange],
        GameEnvironmentType.Mountains => [Sky, Blue, Navy],
        GameEnvironmentType.Space => [Teal, Purple, Pink],
        GameEnvironmentType.Cheese => [Orange, Red, Wine],
        GameEnvironmentType.Volcano => [Slate, Orange, Red],
        GameEnvironmentType.Halloween => [Purple, Orange, Lemon.Darker(0.1f)],
        GameEnvironmentType.Dock => [Gold, Red, Navy],
        GameEnvironmentType.Bowling => [Sky, Blue, Pink],
        GameEnvironmentType.Factory => [Steel, Gold, Red],
        GameEnvironmentType.Treasure => [Gold, Orange, Wine],
        GameEnvironmentType.Chess => [Slate, Wine, Gold],
        GameEnvironmentType.SciFi => [Mint, Sky, Pink],
        GameEnvironmentType.Christmas => [Pine, Red, Gold],
        _ => LevelEndModels.PlatformHues,
    };
}
