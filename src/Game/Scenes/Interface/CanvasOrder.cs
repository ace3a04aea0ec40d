namespace Skyvolley.Game.Scenes;

/// <summary>
/// The layers of the interface, back to front. The numbers between two belong to the lower: a screen with a model on it
/// has its backdrop at its order, the model one higher, and whatever covers the model two higher.
/// </summary>
public static class CanvasOrder
{
    /// <summary>What follows things in the world, and the main screen's decorations.</summary>
    public const int Scenery = 0;

    public const int Menu = 10;

    public const int Hud = 20;

    /// <summary>The popup that ends a won run.</summary>
    public const int RunPopup = 30;

    /// <summary>Settings, daily tasks, challenges and the seasonal event.</summary>
    public const int Panel = 40;

    public const int Shop = 50;

    /// <summary>What opens over a panel or over a run's popup: a gift, a reward, a question.</summary>
    public const int Popup = 60;

    /// <summary>The coin counter stays in sight wherever coins are won or spent; other screens hide it.</summary>
    public const int Coins = 70;

    /// <summary>Nothing is won or spent on a lost run's popup, so it dims the coin counter with the rest.</summary>
    public const int LosePopup = Coins + 1;

    public const int FlyingCoins = 75;

    public const int Debug = 80;

    public const int Fade = 90;

    public const int Banner = 100;

    public const int Loader = 110;

    /// <summary>The SDK's screens: terms, consent, and why the game cannot go on.</summary>
    public const int Notice = 115;

    public const int Advert = 120;
}
