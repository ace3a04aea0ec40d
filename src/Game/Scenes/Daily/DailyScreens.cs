/*
 * Puts the daily event together: a button, a progress widget and vines for the main screen, and
 * the panel's pages with the mediators behind them. AddTo builds the views, hands them to the
 * mediators and then binds the taps, since the handlers belong to objects that need the views
 * first. The ObjectiveUIMediator is the centre: the refresh, task and auto-open components all
 * hold a reference to it. Widget and Decoration build the two larger pieces of the main screen.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The daily event: what it puts on the main screen, and the wiring of its panel's pages.</summary>
public static class DailyScreens
{
    /// <summary>
    /// Sets both the number of fills in the widget's bar and the number of notches, which is one
    /// fewer.
    /// </summary>
    private const int WidgetSteps = 4;
    private const float VineY = -1110f;

    public static void AddTo(MainMenu menu)
    {
        // The alert badge starts hidden and goes to the panel's mediator as AlertIconMainButton.
        var button = MenuButton("Daily", Icons.Calendar, "DAILY", Theme.Green)
            .With(Badge().Named("DailyAlert").At(Anchor.TopRight, -10f, -10f).Pulsing(0.12f).Hidden()
                .As(out var alert));
        var widget = Widget(out var widgetButton);
        menu.Hider.EventButton = AtSide(MainScreen.Daily, button, switchesOff: true);
        menu.Hider.EventProgress = Group("EventProgress", widget).Object;
        menu.Hider.ValentineDecoration = Decoration();
        // Gathers the event's main-screen pieces under one object, which the panel's mediator
        // receives as ObjectiveMainHolder. The pieces are also set on the menu's hider, so two
        // owners can switch them.
        var holder = Group("DailyEvent", menu.Hider.ValentineDecoration, menu.Hider.EventButton);
        holder.Object.Add(menu.Hider.EventProgress);

        var claimPage = GiftScreens.ClaimPage(
            "DailyPrize", "TODAY'S PRIZE!", Button("Claim", "USE IT NOW", Theme.Primary, null, 620f, 170f), "LATER");
        // One instance serves both the panel and the claim page, so that the two work on the same
        // widget.
        var progress = new ObjectiveProgressMainScreenMediator { ProgressMainScreenView = widget };
        var panel = new ObjectiveUIMediator
        {
            ObjectiveMainHolder = holder.Object,
            ProgressMainScreenMediator = progress,
            UnlockedMediator = new() { UnlockedScreenView = TaskPage.Build(out var closeTasks) },
            ClaimMediator = new() { ClaimView = claimPage, ProgressMainScreenMediator = progress },
            LockedScreenView = DailyNotices.Locked(out var unlock, out var closeLocked),
            NoUnlocksView = DailyNotices.NothingLeft(),
            MainDecorationView = menu.Hider.ValentineDecoration,
            AlertIconMainButton = alert.Object,
        };
        // Made after the panel because it refers to it; the link runs one way, and the panel isn't
        // told of it.
        var refresh = new ObjectiveRefreshMediator
        {
            Panel = panel,
            RefreshPopupView = DailyNotices.Refresh(out var coins, out var closeRefresh),
            ImageButtonRefreshCoins = coins,
        };
        (button.OnTap, widgetButton.OnTap) = (panel.ButtonMainEventTapped, panel.ButtonProgressEventTapped);
        (unlock.OnTap, closeRefresh.OnTap) = (panel.ShowAdToUnlockObjectives, refresh.CloseRefreshPopup);
        // The close buttons of the task page and the locked page do the same thing. The flag tells
        // the panel that the player closed the page by hand.
        closeTasks.OnTap = closeLocked.OnTap = () => panel.HideObjectivesPage(isFromCloseButton: true);

        var pages = Layer("DailyPanel", CanvasOrder.Panel, panel.LockedScreenView, panel.NoUnlocksView)
            .With(panel.UnlockedMediator.UnlockedScreenView, refresh.RefreshPopupView, claimPage);
        // The mediators sit on the layer, which isn't hidden here as its pages are. The last two
        // are created in place because nothing else in this method needs them.
        pages.Object.With(panel, progress, panel.UnlockedMediator, panel.ClaimMediator, refresh)
            .With(new ObjectiveTaskMediator { Panel = panel }, new ObjectiveAutoOpener { Panel = panel });
        menu.Canvas.With(holder, pages);
    }

    private static ObjectiveProgressMainScreenView Widget(out Button button)
    {
        // The bar's own fill is thrown away, because the widget lays its own set of fills on it.
        var bar = ProgressBar(Theme.Primary, 380f, 42f, out _).At(-45f, -26f);
        var fills = Enumerable.Range(1, WidgetSteps).Select(Fill).ToList();
        // Measured from the bar's left edge, the notches fall at 95, 190 and 285, a quarter of 380
        // apart.
        var notches = Enumerable.Range(1, WidgetSteps - 1)
            .Select(step => Plate(Theme.Ink, 6f, 38f).At(Anchor.Left, 380f * step / WidgetSteps, 0f));
        // The purple and blue headings lie on one spot, and so do the Progress and Timer groups.
        // The view gets each of them and has to show one of each pair.
        button = Tappable(
            "DailyProgress", 520f, 120f,
            Plate(Theme.Smoke, 520f, 120f, radius: 44f),
            Group(
                "Progress",
                Heading("DAILY TASKS", Theme.Purple.Light.Lighter(0.4f)).As(out var purple),
                Heading("CLAIM YOUR PRIZE!", Theme.Blue.Light).Pulsing().As(out var blue),
                bar.With(fills).With(notches)).As(out var progress),
            Group("Timer", Heading("NEW TASKS IN", Color.White), Text("", Theme.BodyText, 380f).At(-45f, -24f)
                .As(out var time))
                .As(out var timer),
            Icon(Theme.Gold.Disc, 132f).At(Anchor.Right, -44f, 0f).With(Icon(null, 116f).Rocking().As(out var prize)));
        return Box("Widget", 0f, 0f, button).At(MainScreen.UnderLevel).PopsIn().Hidden().Object.Add(
            new ObjectiveProgressMainScreenView
            {
                Fills = fills,
                TextColorPurple = purple,
                TextColorBlue = blue,
                ImageItem = prize,
                HolderProgress = progress.Object,
                HolderTimer = timer.Object,
                TextTimeLeft = time.Object.Add(new ObjectiveRefreshTimerView { TimerText = time }),
            });

        static Label Heading(string text, Color color) => Text(text, Theme.SmallText, 380f).Tinted(color).At(-45f, 26f);

        // Each fill has the full width and is cut by its amount: 0.25, 0.5, 0.75 and 1. Without
        // the cast to float the division would be a whole-number one and give 0 for the first
        // three.
        static Image Fill(int step) => Picture(Theme.Primary.Bar, 368f, 30f)
            .Where(fill => (fill.FillAmount, fill.CornerRadius) = ((float)step / WidgetSteps, 30f));
    }

    private static ValentineMainDecorationView Decoration()
    {
        // The sign points from each edge towards the middle. The same array fills the layer and
        // goes to the view, so the view slides the vines that are on screen.
        SlidingUIElement[] vines = [Vine(Anchor.TopLeft, 1f), Vine(Anchor.TopRight, -1f)];
        return Layer("Blossoms", CanvasOrder.Scenery, vines).Object
            .Add(new ValentineMainDecorationView { SlidingUIElements = vines });

        // The x is 80 × 1 at the left edge and 80 × -1 at the right, so both vines stand 80 inside
        // the screen. The right one is the same picture turned by 180 degrees.
        static SlidingUIElement Vine(Vector2 edge, float inwards) => AtSide(
                new Spot(edge, 80f * inwards, VineY),
                Picture(EventPictures.Vine, 170f, 540f).Turned(inwards > 0f ? 0f : 180f).Bobbing(6f, 4f)
                    .Where(vine => vine.Object.Add(new InSeasonPicture
                    {
                        Image = vine,
                        Usual = EventPictures.Vine,
                        Winter = EventPictures.FrostedVine,
                    })),
                switchesOff: true)
            .Hidden();
    }
}
