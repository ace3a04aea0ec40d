/*
 * Builds the popup for a completed level: trophy and stars, two offers of coins, confetti, and the
 * layer across which coins fly to the counter. Build creates the buttons first, sets them among
 * the elements, and then hands everything to a WinPopupRenderer, which fills in the amounts and
 * handles the taps. The coin flight needs the HUD, because its targets are the coin icons there.
 * The public names let GiftScreens find the elements and the gift slot afterwards.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

public static class WinPopup
{
    /// <summary>The object, with a group of its own, that holds everything but the backdrop.</summary>
    public const string Elements = "WonElements";

    /// <summary>A flying coin starts this large, and shrinks on its way.</summary>
    private const float FlyingCoinSize = 230f;

    private const float ConfettiUnit = 190f;

    /// <summary>The room for the gift box's bar, 760 by 170, above the offers; the offers close up when it is off.</summary>
    public const string GiftSlot = "GiftSlot";

    private const float OfferSpacing = 50f;

    /// <summary>
    /// The icon is built inside the function, so the template holds a recipe for a coin and not one
    /// shared object.
    /// </summary>
    public static Template FlyingCoin { get; } = new("FlyingCoin", () => Icon(Icons.Coin, FlyingCoinSize).Object);

    public static WinPopupRenderer Build(Hud hud)
    {
        // Does not start by itself when the popup appears; the renderer receives it as FxConfetti
        // and has to play it.
        var confetti = new ParticleSystem(Confetti.Shower) { PlaysOnEnable = false };
        // The caption is empty because it is the label for the amount, which the renderer gets as
        // AcceptAmount. The reject button works the same way.
        var accept = VideoButton("Accept", "", width: 660f, height: 190f).Grouped(out _);
        accept.Caption.At(10f, FaceLift).Sized(280f, 110f).FontSize = Theme.TitleText;
        accept.With(
            Icon(Icons.Coin, 112f).At(Anchor.Right, -104f, FaceLift),
            Badge("", Theme.Purple, 130f).At(Anchor.TopRight, -14f, -4f).Turned(-12f).Pulsing(0.08f)
                .As(out var multiplier));
        var reject =
            Button("Reject", "", Theme.Secondary, width: 480f, height: 130f).Grouped(out var rejectGroup);
        reject.Caption.Sized(290f, 90f);
        reject.With(Icon(Symbols.Forward, 64f).At(Anchor.Right, -56f, FaceLift));

        // With the gift slot shown, the offers take 170 + 190 + 130 plus two gaps of 50, 590 in
        // all. While it is hidden they take 190 + 130 + 50, or 370.
        var elements = Group(
            Elements,
            Rays(Theme.Gold.Light, 1000f).At(0f, 220f),
            Icon(Icons.Star, 190f).At(-270f, 250f).Turned(18f).PopsIn(0.3f),
            Icon(Icons.Star, 190f).At(270f, 250f).Turned(-18f).PopsIn(0.45f),
            Icon(Icons.Trophy, 400f).Named("Trophy").At(0f, 220f).PopsIn(0.1f).Rocking(3f),
            Ribbon("LEVEL COMPLETE!", Theme.Pink, 1000f).At(0f, 570f).PopsIn(),
            Column(OfferSpacing, Box(GiftSlot, 760f, 170f).Hidden(), accept, reject).Named("Offers").At(0f, -340f));
        // A layer of its own with its own canvas order, so the coins are not bound to the popup's
        // order on their way to the counter.
        var flight = Layer("CoinFlight", CanvasOrder.FlyingCoins);
        // The backdrop wraps the elements, whose own group lets them fade apart from it. The
        // confetti is one order higher and centred at 220, the trophy's height.
        var layer = Layer(
            "WinPopup",
            CanvasOrder.RunPopup,
            Backdrop(Theme.Festive, elements.Grouped(out _)),
            Showcase(CanvasOrder.RunPopup + 1, ConfettiUnit, new SceneObject("Confetti").With(confetti)).At(0f, 220f),
            flight);

        var popup = layer.Grouped(out var group).Object.Add(new WinPopupRenderer
        {
            CanvasGroup = group,
            AcceptButton = accept,
            AcceptAmount = accept.Caption,
            MultiplierLabel = multiplier.Object.GetInChildren<Label>()!,
            RejectButtonCanvasGroup = rejectGroup,
            RejectAmount = reject.Caption,
            FxConfetti = confetti,
            CoinsMoveAnimationWin = flight.Object.Add(new CoinsMoveAnimationWin
            {
                RectCanvasHolder = flight.Pane,
                SpriteCoinPrefab = FlyingCoin,
                RectCoinAnim = hud.Coins.Coin.Pane,
                RectCoinHolderTop = hud.Coins.Coin.Pane,
                RectCoinHolderTopNewMainUI = hud.Alternative.CoinIcon,
                RectStartAcceptButton = accept.Pane,
                RectStartRejectButton = reject.Pane,
            }),
        });
        (accept.OnTap, reject.OnTap) = (popup.HandleAcceptTapped, popup.HandleRejectTapped);
        return popup;
    }
}
