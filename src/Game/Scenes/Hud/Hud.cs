/*
 * Builds the coin, level and kill counters and exposes the coin and level parts to code that finds
 * them through Current. Build creates the visible pieces first, then attaches the counter
 * components to them, and finally joins everything in one layer with a HudReset that knows all
 * three. Empty panes alongside describe a second layout for the coin and level parts.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The three counters along the top. They outlive the levels, whose screens find them through this.</summary>
public sealed class Hud : Component
{
    private const float Height = MainScreen.PillHeight;

    /// <summary>Keeps the counters' pills in sight over the darkest backdrop.</summary>
    private static readonly Color RimColour = Color.White.WithAlpha(0.22f);

    public required CoinCounter Coins { get; init; }

    public required Image CoinBackground { get; init; }

    public required LevelBarView Level { get; init; }

    public required Image LevelBackground { get; init; }

    /// <summary>Unseen panes that mark where the alternative menu layout puts the counters' parts.</summary>
    public required HudPlaces Alternative { get; init; }

    /// <summary>
    /// Looks the component up on each access instead of keeping a reference, and requires that one
    /// is present in the world.
    /// </summary>
    public static Hud Current => World.Require<Hud>();

    public static SceneObject Build()
    {
        // The coin counter has a layer of its own inside the Hud layer, which gives it a separate
        // drawing order.
        var coinLayer = Layer(
            "CoinCounter",
            CanvasOrder.Coins,
            Plate(Theme.Smoke, 260f, Height).At(MainScreen.Coins).As(out var coinBackground).With(
                Rim(),
                Text("", Theme.ButtonText, 165f).At(27f, 0f).As(out var coinText),
                Icon(Icons.Coin, 104f).At(Anchor.Left, 14f, 0f).As(out var coin)));
        var levelBackground = Plate(Theme.Smoke, 340f, Height).Named("LevelBar").At(MainScreen.Level)
            .With(Rim(), Text("", Theme.ButtonText, 290f).As(out var levelText));
        var killChip =
            Chip(Icons.Skull, 280f, Height, out var killText).Named("DeathCounter").At(MainScreen.UnderLevel);

        // The arguments are matched by position and are all panes, so swapping two would still
        // compile but send a part to the wrong place.
        var places = new HudPlaces(
            Box("CoinPlace", 270f, 80f).At(Anchor.TopRight, -170f, MainScreen.Coins.Y),
            Box("CoinTextPlace", 160f, 70f).At(-34f, 0f),
            Box("CoinIconPlace", 92f, 92f).At(Anchor.Right, -36f, 0f),
            Box("LevelPlace", 310f, 72f).At(MainScreen.Level),
            Box("LevelTextPlace", 270f, 60f));
        var hud = new Hud
        {
            Coins = coinLayer.Object.Add(new CoinCounter { Coin = coin, Text = coinText }),
            CoinBackground = coinBackground,
            Level = levelBackground.Object.Add(new LevelBarView { Label = levelText }),
            LevelBackground = levelBackground,
            Alternative = places,
        };
        // The chip is hidden before it joins the layer, so kills are not shown from the start; the
        // counter is attached all the same, which lets HudReset refer to it.
        var kills = killChip.Hidden().Object.Add(new DeathCounter { Text = killText });

        // The text and icon places are nested in their backgrounds, because their offsets are
        // measured within those and not from the screen.
        return Layer("Hud", CanvasOrder.Hud, coinLayer, levelBackground, killChip)
            .With(places.CoinBackground.With(places.CoinText, places.CoinIcon))
            .With(places.LevelBackground.With(places.LevelText))
            .Having(hud)
            .Having(new HudReset { Coins = hud.Coins, Level = hud.Level, Kills = kills })
            .Object;
    }

    /// <summary>
    /// The zero size is only a starting value: stretching makes the rim follow whichever pill it is
    /// put in, so one method serves both widths.
    /// </summary>
    private static Image Rim() => Picture(Surfaces.Rim, 0f, 0f).Named("Rim").Stretched().Tinted(RimColour);
}

/// <summary>
/// Five positions for the alternative layout, with the coin parts first and the level parts after
/// them.
/// </summary>
public sealed record HudPlaces(Pane CoinBackground, Pane CoinText, Pane CoinIcon, Pane LevelBackground, Pane LevelText);
