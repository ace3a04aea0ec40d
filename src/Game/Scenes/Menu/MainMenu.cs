using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// What lies over a level before its run. This is the frame: each feature adds its button and its screens to the
/// <see cref="Canvas"/>, and tells the <see cref="Hider"/> what must make way when another screen opens.
/// </summary>
public sealed class MainMenu
{
    /// <summary>Builds it dormant. The interface scene must be loaded.</summary>
    public MainMenu(RunScreens run)
    {
        var hud = Hud.Current;
        var settings = IconButton("Settings", Symbols.Gear, Theme.Secondary).At(MainScreen.Settings);
        var newSettings = Box("SettingsPlace", 0f, 0f).At(MainScreen.Settings with { X = 100f });
        var newHint = SwipeHint.Build("NewSwipeHint", "SWIPE TO START").Hidden();

        ShopButton = Tappable(
                "Shop",
                MainScreen.ButtonSize,
                MainScreen.ButtonSize,
                MenuFace(Icons.Shop, "SHOP", Theme.Pink).As(out var shopFace),
                RoundShopFace(out var alert).Hidden().As(out var newShopFace))
            .Pivoted(Anchor.Left)
            .At(MainScreen.Shop with { X = ShopMainButton.HiddenX })
            .Hidden();

        Hider = new MainMenuHider
        {
            ElementsToHide = [run.Hint.Object.Require<CanvasGroup>()],
            ShopButton = ShopButton.Object.Add(new ShopMainButton { Rect = ShopButton.Pane }),
            CoinCounter = hud.Coins.Object,
            LevelCounter = hud.Level.Object,
            Options = settings.Object,
            NewTutorial = newHint.Object,
        };
        var selector = new NewMainUISelector
        {
            ButtonShop = shopFace.Object,
            ButtonShopNew = newShopFace.Object,
            Tutorial = run.Hint.Object,
            TutorialNew = newHint.Object,
            CounterPanes =
            [
                (hud.CoinBackground.Pane, hud.Alternative.CoinBackground),
                (hud.Coins.Text.Pane, hud.Alternative.CoinText),
                (hud.Coins.Coin.Pane, hud.Alternative.CoinIcon),
                (hud.LevelBackground.Pane, hud.Alternative.LevelBackground),
                (hud.Level.Label.Pane, hud.Alternative.LevelText),
            ],
            RectBtnOptions = settings.Pane,
            RectBtnOptionsNew = newSettings,
            TxtCoinCounter = hud.Coins.Text,
            TxtLevelCounter = hud.Level.Label,
            ImageBackground = hud.CoinBackground,
            AlertIcon = alert.Object,
        };

        Canvas = Layer("MainMenu", CanvasOrder.Menu, settings, newSettings, newHint, ShopButton)
            .With(SettingsPanel.Build(settings))
            .Having(Hider)
            .Having(selector);
    }

    public Canvas Canvas { get; }

    public MainMenuHider Hider { get; }

    /// <summary>With a face for each layout. It stays switched off unless the shop is on.</summary>
    public Button ShopButton { get; }

    private static Image RoundShopFace(out Image alert) => Icon(Theme.Gold.Disc, MainScreen.ButtonSize).With(
        Icon(Icons.Shop, 116f).At(0f, 16f),
        Text("SHOP", Theme.SmallText, MainScreen.ButtonSize).At(Anchor.Bottom, 0f, 16f),
        Badge().Named("ShopAlert").At(Anchor.TopLeft, 18f, -18f).Pulsing(0.12f).Hidden().As(out alert));
}
