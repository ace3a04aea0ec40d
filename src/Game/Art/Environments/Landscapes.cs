/*
 * Turns an environment type into a complete recipe: air, road colours, a ground mesh and rules for
 * scattering models. Draw picks one arm of its switch and builds that arm's meshes at once; a type
 * without an arm raises ArgumentOutOfRangeException. Air and Road each expand two colours into a
 * full set, so an arm names only what differs. The number that follows a model has to suit the
 * size it was modelled at: Hill, Peak and Arch have a radius of about 1 and come with 16 to 20 in
 * Distant, while the much bigger Block gets 2.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.BuiltModels;
using static Skyvolley.Game.Art.Grounds;
using static Skyvolley.Game.Art.NatureModels;
using static Skyvolley.Game.Art.Paint;
using static Skyvolley.Game.Art.Scatter;

namespace Skyvolley.Game.Art;

/// <summary>The recipe of each environment.</summary>
public static class Landscapes
{
    /// <summary>
    /// Made once, when the class is initialised, and handed to every recipe that names it, so those
    /// landscapes share one Scatter and one cloud mesh, and a change here shows in all of them. It
    /// is the exception to Draw's habit of modelling anew. A recipe that wants other clouds builds
    /// its own, as Candy does with Blush ones up to 24 and Volcano with Slate ones from 4 to 28. To
    /// vary this one for a single recipe, take a copy using a with expression, as Space does for
    /// the Spacing of its stars, and leave the shared value alone.
    /// </summary>
    private static readonly Scatter Clouds = Aloft(Cloud(Snow), 3.5f, 26f);

    /// <summary>Models everything anew, so keep the result.</summary>
    public static Landscape Draw(GameEnvironmentType type) => type switch
    {
        GameEnvironmentType.Forest => new(Air(Sky, Ice), RoadPalette.Standard, Rolling(Green, Lime.Darker(0.1f)),
            Small(Mushroom(Red)), Medium(Tree(Green)), Medium(Fir(Pine, Green)), Medium(Tree(Gold), 0.9f),
            Distant(Hill(Green), 16f), Clouds),
        GameEnvironmentType.Desert => new(Air(Sky, Cream), Road(Snow.Darker(0.1f), Teal), Rolling(Gold, Sand, 0.9f),
            Small(Rock(Coral)), Medium(Cactus(Green)), Large(Palm(), 1.2f), Distant(Pyramid(), 18f), Clouds),
        GameEnvironmentType.Sea => new(Air(Blue, Ice), Road(Cream.Darker(0.06f), Wood), Rolling(Sky, Teal, 0.7f),
            Medium(Palm()), Large(Boat(Red), 1.2f), Large(Boat(Navy)), Large(Tower(Snow, Red, Red)),
            Distant(Peak(Sand, Green), 10f), Clouds),
        GameEnvironmentType.City => new(Air(Sky, Ice), Road(Silver, Gold), Chequered(Steel, Slate.Lighter(0.25f)),
            Small(Tree(Lime), 0.6f), Medium(Block(Coral, Cream, 4)), Medium(Block(Teal, Ice, 7)),
            Large(Block(Gold, Snow, 5)), Distant(Block(Blue, Ice, 10), 2f), Clouds),
        GameEnvironmentType.Asia => new(Air(Coral, Cream), Road(Cream.Darker(0.06f), Wine), Rolling(Green, Mint),
            Small(Fronds(Pine)), Medium(Tree(Blush)), Medium(Tree(Pink)), Large(Pagoda()),
            Distant(Peak(Lilac, Snow), 17f), Aloft(Balloon(Red), 1.2f, 12f)),
        GameEnvironmentType.Candy => new(Air(Mint, Cream), Road(Cream.Darker(0.06f), Brown), Striped(Pink, Blush),
            Small(Hill(Lime), 1.1f), Medium(Lollipop(Purple)), Medium(Lollipop(Teal), 1.3f), Large(Cake(Snow), 2f),
            Distant(Cake(Pink), 9f), Aloft(Cloud(Blush), 3.5f, 24f)),
        GameEnvironmentType.Undersea =>
            new(Air(Navy, Teal), Road(Cream.Darker(0.06f), Coral), Rolling(Teal, Blue, 0.9f),
            Small(Fronds(Pink)), Medium(Fronds(Green), 2.2f), Medium(Cactus(Coral)), Distant(Rock(Navy), 10f),
            Aloft(Fish(Orange), 1.2f, 8f), Aloft(Fish(Lemon), 1.5f, 13f), Aloft(Fish(Sky), 4f, 22f)),
        GameEnvironmentType.Unicorns => new(Air(Lilac, Blush), Road(Snow.Darker(0.1f), Pink), Rolling(Mint, Lilac),
            Small(Mushroom(Purple)), Medium(Tree(Pink)), Large(Tower(Snow, Blush, Purple)), Distant(Arch(), 20f),
            Aloft(Star(Lemon), 1.5f, 13f), Clouds),
        GameEnvironmentType.Sky => new(Air(Blue, Ice), Road(Cream.Darker(0.06f), Gold), Rolling(Sky, Ice, 0.2f),
            Medium(Cloud(Snow), 2f), Distant(Cloud(Snow), 8f), Large(Arch(), 7f), Aloft(Balloon(Red), 2.4f, 10f),
            Aloft(Balloon(Purple), 3f, 19f), Clouds),
        GameEnvironmentType.Mountains => new(Air(Blue, Ice), Road(Sand, Brown), Rolling(Snow, Ice, 0.9f),
            Small(Rock(Steel)), Medium(Fir(Pine, Snow)), Medium(Fir(Pine, Green), 1.3f), Large(House(Wood, Red)),
            Distant(Peak(Steel, Snow), 20f), Clouds),
        GameEnvironmentType.Space => new(Air(Ink, Navy), Road(Silver, Teal), Rolling(Slate, Navy, 0.9f),
            Small(Rock(Lilac)), Medium(Peak(Slate, Steel, 0.28f), 2f), Large(Tower(Snow, Silver, Red)),
            Aloft(Planet(Orange, Cream), 5f, 22f), Aloft(Planet(Teal, Pink), 2.5f, 12f),
            Aloft(Star(Lemon), 0.7f, 24f) with { Spacing = 8f }),
        GameEnvironmentType.Cheese => new(Air(Sky, Cream), Road(Snow.Darker(0.1f), Wine), Rolling(Lemon, Gold),
            Small(Wedge(), 0.6f), Medium(Mushroom(Wood), 1.6f), Large(Crate(Wood, Brown), 1.5f),
            Distant(Wedge(), 8f), Clouds),
        GameEnvironmentType.Volcano => new(Air(Wine, Orange), Road(Silver, Slate), Rolling(Orange, Red),
            Small(Rock(Ink), 1.3f), Medium(Fronds(Slate), 1.6f), Large(Peak(Slate, Gold, 0.2f), 4f),
            Distant(Peak(Ink, Orange, 0.2f), 18f), Aloft(Cloud(Slate), 4f, 28f)),
        GameEnvironmentType.Halloween => new(Air(Ink, Purple), Road(Silver, Orange), Rolling(Slate, Navy),
            Small(Pumpkin()), Medium(Fir(Ink, Purple)), Large(House(Slate, Ink), 1.4f),
            Distant(Tower(Slate, Ink, Wine), 3f), Aloft(Star(Lemon), 1f, 22f)),
        GameEnvironmentType.Dock => new(Air(Sky, Cream), Road(Sand, Navy), Rolling(Blue, Teal),
            Medium(Crate(Wood, Brown)), Medium(Boat(Orange)), Large(Crane()), Distant(Crane(), 2.6f), Clouds),
        GameEnvironmentType.Bowling => new(Air(Navy, Purple), Road(Cream.Darker(0.06f), Blue), Striped(Wood, Sand),
            Small(Pin()), Medium(Globe(Teal), 1.4f), Large(Globe(Pink), 2.4f), Distant(Pin(), 7f),
            Aloft(Star(Gold), 1.6f, 18f)),
        GameEnvironmentType.Factory => new(Air(Teal, Cream), Road(Silver, Gold), Chequered(Slate, Steel),
            Small(Crate(Gold, Ink), 0.8f), Medium(Cog(Orange), 1.3f), Large(Tower(Silver, Coral, Slate)),
            Distant(Cog(Steel), 8f), Aloft(Cloud(Silver), 3.5f, 24f)),
        GameEnvironmentType.Treasure => new(Air(Teal, Cream), Road(Snow.Darker(0.1f), Purple), Rolling(Gold, Orange),
            Small(Fronds(Sky), 0.7f), Medium(Crate(Brown, Gold)), Medium(Fronds(Pink), 1.3f), Large(Palm(), 1.3f),
            Distant(Peak(Gold, Lemon), 14f), Clouds),
        GameEnvironmentType.Chess => new(Air(Blue, Lilac), Road(Sand, Brown), Chequered(Snow, Slate),
            Medium(Chessman(Cream, false)), Medium(Chessman(Ink, false)), Large(Chessman(Cream, true), 1.5f),
            Distant(Chessman(Ink, true), 4.5f), Clouds),
        GameEnvironmentType.SciFi => new(Air(Ink, Teal), Road(Silver, Pink), Chequered(Ink, Navy),
            Small(Fronds(Mint), 0.7f), Medium(Block(Ink, Mint, 5)), Large(Tower(Navy, Sky, Pink)),
            Distant(Block(Navy, Pink, 10), 2f), Aloft(Planet(Mint, Silver), 2f, 16f)),
        GameEnvironmentType.Christmas => new(Air(Navy, Ice), Road(Sand, Green), Rolling(Snow, Ice),
            Small(Crate(Red, Gold), 0.7f), Medium(Fir(Pine, Snow), 1.2f), Medium(Snowman()), Large(House(Wine, Snow)),
            Distant(Fir(Pine, Snow), 4.5f), Aloft(Star(Gold), 1.3f, 20f)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "This environment has no landscape."),
    };

    /// <summary>
    /// Sky comes first and fog second. Both are colours, so swapping them compiles and merely looks
    /// wrong. The fog distances are the same for all recipes drawn here, which keeps the view
    /// equally deep whatever the environment: measured in ground squares of 24 units, fog begins
    /// after about 1.7 squares and is complete after about 6.7. Landscape.Atmosphere has distances
    /// of its own, 42 and 125, which do not follow a change made here.
    /// </summary>
    private static Atmosphere Air(Color sky, Color fog) =>
        new() { Sky = sky, Fog = fog, FogStart = 40f, FogEnd = 160f };

    /// <summary>Surfaces are pale, so that gates, enemies and arrows stand out on every road.</summary>
    private static RoadPalette Road(Color surface, Color kerb) =>
        new(surface, surface.Darker(0.06f), surface.Lighter(0.8f), kerb, Snow, kerb.Darker(0.25f));
}
