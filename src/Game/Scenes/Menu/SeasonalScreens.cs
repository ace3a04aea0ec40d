/*
 * Builds the winter event for the main menu: a button with a timer, a garland, falling snow, and a
 * page that slides in with the offer. AddTo creates the pieces, gives them to one
 * SpecialEventMediator and hangs them on the menu's canvas, while Popup lays out the page and
 * connects its own buttons. The environment toggle is made inside Popup but attached in AddTo,
 * because its place before the mediator matters. Page, garland and celebration are moved or shown
 * later by the components they are handed to.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The seasonal event's button, popup and decorations.</summary>
public static class SeasonalScreens
{
    /// <summary>
    /// The toggle stores its state under this key, so a changed key loses the choice a player has
    /// already made.
    /// </summary>
    private const string ToggleKey = "SpecialEventToggle_xmas";
    private const float SnowUnit = 200f;
    private const float InnerWidth = 800f;

    public static void AddTo(MainMenu menu)
    {
        var button = MenuButton("Seasonal", EventPictures.Fir, "WINTER", Theme.Red).With(
            Plate(Theme.Smoke, 190f, 46f).Named("SeasonLeft").At(Anchor.Bottom, 0f, -28f)
                .With(Text("", Theme.SmallText, 170f).As(out var timer)));
        // The garland is placed by its centre, so half its height brings its upper edge level with
        // the top of the screen: a height of 300 would put the centre 150 below it.
        var garland = Picture(EventPictures.Garland, Screen.Width, EventPictures.GarlandHeight).Named("Garland")
            .At(Anchor.Top, 0f, -EventPictures.GarlandHeight / 2f);
        var decorations = Layer("Garlands", CanvasOrder.Scenery, Sliding(garland.Pane, SlideDirection.UP));
        // One canvas order above the garlands, so the snow falls in front of them. It starts
        // hidden and is handed to the mediator as DecorativeFX.
        var snow = Showcase(CanvasOrder.Scenery + 1, SnowUnit, Effects.Snowfall.Build()).Hidden();
        var popup = Popup(out var toggle);
        var mediator = new SpecialEventMediator
        {
            EventPopup = popup,
            EnvironmentToggle = toggle,
            MenuElements = new SpecialEventMenuElements
            {
                EventButton = AtSide(MainScreen.Seasonal, button, switchesOff: true),
                TimerText = timer,
                BackgroundDecorations = decorations.Object,
                DecorativeFX = snow.Object,
            },
        };
        // Set only now because the handler belongs to the mediator, which itself needs the
        // finished button in its MenuElements.
        button.OnTap = mediator.HandleEventButtonTapped;

        // The toggle starts first, so that what it has stored does not undo what the mediator selects.
        menu.Canvas.With(
            Group("SeasonalEvent", decorations, snow, mediator.MenuElements.EventButton)
                .With(Layer("SeasonalPanel", CanvasOrder.Panel, popup))
                .Having(toggle).Having(mediator.MenuElements).Having(mediator));
    }

    /// <summary>
    /// Attaches the slide to the very object it moves. DisableAfterSlide is set for garland and
    /// page alike, so code that wants either back has to allow for the object being off.
    /// </summary>
    private static SlidingUIElement Sliding(Pane pane, SlideDirection direction) =>
        pane.Object.Add(new SlidingUIElement { RectTransform = pane, Direction = direction, DisableAfterSlide = true });

    /// <summary>
    /// Returns the popup component and passes the toggle out unattached. The page starts hidden,
    /// and AddTo puts the toggle on the group outside it instead.
    /// </summary>
    private static SpecialEventPopup Popup(out ToggleableButton toggle)
    {
        // Locked and Unlocked take up the same part of the card, so they would overlap if both
        // were shown. Each gets its own view component below, through which the popup reaches it.
        var locked = Group(
            "Locked",
            Note("Watch videos to make the winter world yours to switch on and off!", InnerWidth, 120f).At(0f, -60f),
            Chip(Icons.Video, 240f, 80f, out var counter).Named("VideoCount").At(-265f, -225f),
            VideoButton("WatchForSeason", "WATCH", width: 490f).At(155f, -225f).Pulsing(0.03f).As(out var claim));
        var unlocked = Group(
            "Unlocked",
            Note("The winter world is yours!", InnerWidth, 90f, Theme.ButtonText).At(0f, -55f),
            Well(
                InnerWidth, 170f,
                Icon(Icons.Snowflake, 110f).At(Anchor.Left, 90f, 0f).Spinning(12f),
                Note("Let it snow", 360f, 80f, Theme.ButtonText).At(-55f, 0f),
                Tappable("SeasonSwitch", 220f, 120f, Picture(null, 220f, 110f).As(out var face)).At(260f, 0f)
                    .As(out var flip))
                .At(0f, -215f));
        var card = Dialog(
            "WINTER FEST", Theme.Red, 920f, 1300f,
            Picture(EventPictures.Winter, InnerWidth, 440f).At(0f, 270f),
            Chip(Icons.Clock, 320f, 70f, out var time).Named("TimeLeft").Tinted(Theme.Ink).At(0f, 55f),
            locked,
            unlocked,
            Note("DRESS UP FOR THE SEASON", InnerWidth, 50f, Theme.SmallText).At(0f, -380f),
            Row(
                20f,
                Button("ArrowShop", Icons.Arrow, "ARROWS", Theme.Blue, width: 390f).As(out var arrows),
                Button("EnemyShop", Icons.Enemy, "ENEMIES", Theme.Purple, width: 390f).As(out var enemies))
                    .At(0f, -505f),
            CloseButton(name: "CloseSeason").As(out var back));

        var page = Box("SeasonalPopup", Screen.Width, Screen.Height).Grouped(out _).Hidden();
        // The dim layer has a group apart from the card's, so StillBackdrop can fade it without
        // fading the card.
        var dim = Dimmed().Grouped(out var dimGroup);
        var popup = new SpecialEventPopup
        {
            MainView = card.At(0f, 40f).Grouped(out _).Object.Add(new SpecialEventMainView
            {
                RemainingTime = time,
                LockedView = locked.Object.Add(new SpecialEventLockedView { ClaimCounter = counter }),
                UnlockedView = unlocked.Object.Add(new SpecialEventUnlockedView()),
            }),
            Celebration = Celebration(),
        };
        // The children are added from back to front: dim layer, card, celebration. The slide moves
        // the whole page, and StillBackdrop takes that movement out again for the dim layer.
        Sliding(page.With(dim.Having(new StillBackdrop(page, dim.Pane, dimGroup)), card, popup.Celebration),
            SlideDirection.DOWN);

        toggle = new ToggleableButton
        {
            Image = face,
            OnSprite = Surfaces.SwitchOn,
            OffSprite = Surfaces.SwitchOff,
            PlayerPrefsKey = ToggleKey,
        };
        (claim.OnTap, back.OnTap, flip.OnTap) = (popup.HandleClaimTapped, popup.GoBack, toggle.Toggle);
        (arrows.OnTap, enemies.OnTap) = (popup.HandleArrowShopTapped, popup.HandleCharacterShopTapped);
        return page.Object.Add(popup);
    }

    /// <summary>
    /// Starts both hidden and at alpha 0, so switching the object on is not enough to make it
    /// visible: the returned group's alpha must be raised too.
    /// </summary>
    private static CanvasGroup Celebration() => Group(
            "Celebration",
            Backdrop(Theme.Festive),
            Rays(Theme.Blue.Light, 1400f).At(0f, 100f),
            Icon(EventPictures.Fir, 560f).At(0f, 120f).PopsIn(),
            Ribbon("UNLOCKED!", Theme.Red, 1000f).At(0f, 580f).PopsIn(0.15f),
            Title("WINTER WORLD").At(0f, -290f).PopsIn(0.3f),
            Showcase(CanvasOrder.Panel + 1, SnowUnit, Effects.Snowfall.Build()))
        .Hidden()
        .Object.Add(new CanvasGroup { Alpha = 0f });

    /// <summary>Keeps a backdrop over the screen while its page slides, and fades it instead.</summary>
    private sealed class StillBackdrop(Pane page, Pane backdrop, CanvasGroup group) : Component
    {
        // Never quite clear: a backdrop that has faded away lets the touch through that starts the run.
        private const float LeastAlpha = 0.02f;

        /// <summary>
        /// The backdrop is a child of the page, so the negated offset holds it still on the screen.
        /// With the page half a screen down, Y is -Height / 2, the backdrop moves up by the same
        /// amount and alpha is 0.5; a full screen down gives 0, which is raised to 0.02. It runs
        /// late in the frame to follow the position the slide has just set.
        /// </summary>
        protected override void OnLateFrame() =>
            (backdrop.Y, group.Alpha) = (-page.Y, Math.Max(1f + page.Y / Screen.Height, LeastAlpha));
    }
}
