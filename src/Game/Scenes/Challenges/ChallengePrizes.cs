/*
 * Builds the page that opens a pouch after a won challenge, the flight of its coins, and the two
 * pages that show the crown arrow. The property initializers make the crown pages first; the
 * constructor then makes the pouch, which the reward page shows and the coins start from. Each
 * page is laid out by a PrizePage, whose parts are handed to a view on its root. ChallengeScreens
 * passes the results to its mediator and puts them into the scene.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The pouch for one challenge, and the crown for all of them.</summary>
internal sealed class ChallengePrizes
{
    /// <summary>
    /// Serves as the length of the Open state and as the divisor in Burst, so the two stay in step.
    /// </summary>
    private const float SecondsToOpen = 0.6f;
    private const float BlastUnit = 150f;

    /// <summary>
    /// Hud.Current has to exist before this runs, because the pane of its coin counter is read here
    /// as the goal of the flying coins.
    /// </summary>
    public ChallengePrizes()
    {
        // One pouch for two users: the reward page shows and animates it, and the coin flight
        // takes its pane as the starting point.
        var pouch = Icon(Icons.Pouch, 520f).At(0f, PrizePage.PrizeY).Hidden();
        var (flight, counter) = (Layer("RewardFlight", CanvasOrder.FlyingCoins), Hud.Current.Coins.Coin.Pane);
        Reward = Pouch(pouch);
        Coins = flight.Object.Add(new PassCoinsAnimation
        {
            RectCanvasHolder = flight.Pane,
            SpriteCoinPrefab = WinPopup.FlyingCoin,
            RectCoinAnim = counter,
            RectCoinHolderTop = counter,
            RectStart = pouch.Pane,
        });
    }

    public ChallengeRewardView Reward { get; }

    /// <summary>
    /// Lies on a layer of its own and not inside Reward, so it has to be added to the scene
    /// separately.
    /// </summary>
    public PassCoinsAnimation Coins { get; }

    public ChallengeWinView Crown { get; } = CrownGift();

    public ChallengeWinInfoView CrownInfo { get; } = CrownShowcase();

    /// <summary>
    /// The pouch, rays and blast stay in local variables because Sway and Burst move or switch the
    /// very objects that the view receives.
    /// </summary>
    private static ChallengeRewardView Pouch(Image pouch)
    {
        var claim = Button("ClaimReward", "", Theme.Primary, width: 620f, height: 170f).At(0f, PrizePage.ButtonY);
        var secondary = Group("Claim", Text("Claim your reward", Theme.ButtonText).At(0f, -270f), claim)
            .Grouped(out var group);
        var rays = Rays(Color.White, 900f).At(0f, PrizePage.PrizeY).PopsIn().Hidden();
        var blast = Showcase(CanvasOrder.Popup + 1, BlastUnit, Effects.ChestCoins.Build())
            .At(0f, PrizePage.PrizeY + 150f).Hidden();
        var stars = Box("Stars", 0f, 0f, Star(-340f), Star(340f)).Hidden();
        var page =
            new PrizePage("ChallengeReward", "CHALLENGE WON!", Theme.Purple, rays, stars, pouch, blast, secondary);
        return page.Root.Object.Add(new ChallengeRewardView
        {
            RectHolderPopup = page.Page,
            CanvasGroup = page.Group,
            ImageBG = page.Backdrop,
            FxEmbers = page.Embers,
            FxGlow = page.Glow,
            CanvasGroupSecondaryElements = group,
            PouchHolder = pouch.Object,
            PouchRays = rays.Object,
            PouchCoinsBlast = blast.Object,
            StartAnimHolder = stars.Object,
            TxtClaimButton = claim.Caption,
            ButtonClaim = claim,
            AnimPouch = pouch.Object.Add(new Animator
            {
                Joints = [pouch.Object],
                States = [new("PouchIdleLoop", Sway), new("Open", Burst, SecondsToOpen)],
                Transitions = [new("Open", "Open")],
            }),
        });

        // Swings 5 degrees to either side. The sine runs at 4 radians a second, so one swing there
        // and back takes about 1.57 seconds.
        void Sway(float seconds) => pouch.Turned(5f * MathF.Sin(seconds * 4f));

        void Burst(float seconds)
        {
            // One full sine over the 0.6 seconds. At 0.15 the pouch is 1.25 wide and 0.75 high, at
            // 0.45 the other way round. The rays go off while it is squashed flat and come on as
            // it stretches in the second half, when the coin blast starts too.
            var squash = 0.25f * MathF.Sin(seconds / SecondsToOpen * MathF.Tau);
            pouch.Object.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
            rays.Object.SetActive(squash <= 0f);
            blast.Object.SetActive(seconds > SecondsToOpen / 2f);
        }

        // The tilt follows from the place: the star at -340 turns by 17 degrees and the one at 340
        // by -17, so the pair leans symmetrically.
        static Image Star(float x) => Icon(Icons.Star, 170f).At(x, PrizePage.PrizeY + 60f).Turned(x / -20f).PopsIn();
    }

    private static ChallengeWinView CrownGift()
    {
        var claim = Button("ClaimCrown", "CLAIM", Theme.Primary, width: 620f, height: 170f);
        var page = CrownPage("CrownGift", "The crown arrow is yours!", claim, out var crown);
        return page.Root.Object.Add(new ChallengeWinView
        {
            RectHolderPopup = page.Page,
            CanvasGroup = page.Group,
            ImageBG = page.Backdrop,
            FxEmbers = page.Embers,
            FxGlow = page.Glow,
            GiftHolder = crown,
            ButtonClaim = claim,
        });
    }

    /// <summary>
    /// Calls CrownPage anew instead of sharing the gift's page, so each view has a stand of its own
    /// to move or switch.
    /// </summary>
    private static ChallengeWinInfoView CrownShowcase()
    {
        var close = Button("Close", "BACK", Theme.Secondary, width: 620f, height: 170f);
        var page = CrownPage("CrownInfo", "You have won every challenge", close, out var crown);
        return page.Root.Object.Add(new ChallengeWinInfoView
        {
            RectHolderPopup = page.Page,
            CanvasGroup = page.Group,
            ImageBG = page.Backdrop,
            FxEmbers = page.Embers,
            FxGlow = page.Glow,
            HolderItem = crown,
            ButtonClose = close,
        });
    }

    /// <summary>
    /// The button comes without a position and gets it here. The stand goes back through crown
    /// because each caller's view stores it under a different property.
    /// </summary>
    private static PrizePage CrownPage(string name, string message, Button button, out SceneObject crown)
    {
        // Both crown pages take their arrow from ShopAPI.ChallengeItem, so a change of that item
        // changes the two together.
        var stand = PrizePage.Stand(SkinDisplays.Arrow(ShopAPI.ChallengeItem));
        crown = stand.Object;
        return new PrizePage(
            name, "CHAMPION!", Theme.Gold, stand, Text(message, Theme.ButtonText)
                .At(0f, -270f), button.At(0f, PrizePage.ButtonY));
    }
}
