/*
 * Builds three small pages: the offer to unlock the daily tasks with videos, the notice that no
 * special skin is left, and the question whether to refresh a task. Each method lays out a card,
 * picks its changing parts out of the layout and puts them on a view. Buttons that come back as
 * out parameters have no action yet; DailyScreens binds them. Page wraps two of the cards, while
 * NothingLeft makes its own backdrop.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The daily panel's small pages, each switched off.</summary>
public static class DailyNotices
{
    private const float ActionWidth = 600f;
    private const float ActionHeight = 160f;

    /// <summary>
    /// Both buttons go back to the caller, which sends unlock to the video offer and close to the
    /// same handler as the task page.
    /// </summary>
    public static ObjectiveLockedScreenView Locked(out Button unlock, out Button close)
    {
        const string offer = "Watch videos to unlock daily tasks, and win a special skin every day!";
        // The gift and the star lean towards opposite sides of the calendar. The lock is a child
        // of the calendar, so it rocks along with it.
        var card = Dialog(
            TaskPage.Heading, Theme.Green, 920f, 1200f,
            Showpiece(
                Icon(Icons.Gift, 190f).At(-245f, -45f).Turned(12f).Bobbing(8f, 2.4f),
                Icon(Icons.Star, 170f).At(250f, -35f).Turned(-12f).Bobbing(8f),
                Icon(Icons.Calendar, 300f).Rocking(4f).With(Icon(Icons.Lock, 130f).At(115f, -105f))).At(0f, 235f),
            Note(offer, 760f, 210f, Theme.ButtonText).At(0f, -105f)
                .As(out var text),
            Chip(Icons.Video, 280f, 80f, out var counter).Named("VideoCount").At(0f, -280f),
            VideoButton("UnlockDaily", "UNLOCK", null, ActionWidth, ActionHeight).At(0f, -445f).Pulsing(0.03f)
                .As(out unlock),
            CloseButton().As(out close));
        return Page("DailyLocked", card)
            .Add(new ObjectiveLockedScreenView { WatchAdsToEnter = text, AdsCounter = counter });
    }

    /// <summary>
    /// Needs no out parameter, because the view itself holds the button.
    /// </summary>
    public static ObjectiveNoNewUnlocksView NothingLeft()
    {
        var card = Dialog(
            "WELL DONE!", Theme.Green, 920f, 1020f,
            Showpiece(Icon(Icons.Trophy, 320f).Rocking(4f)).At(0f, 145f),
            Note("You have won every special skin!", 760f, 150f, Theme.ButtonText).At(0f, -180f),
            Button("Okay", "GREAT", Theme.Primary, null, ActionWidth, ActionHeight).At(0f, -360f).As(out var okay));
        // Here the backdrop and the card are neighbours, and not parent and child as in Page, so
        // the view can hold the backdrop apart from the card.
        var background = Dimmed();
        return Group("DailyFinished", background, card.PopsIn()).Hidden().Object
            .Add(new ObjectiveNoNewUnlocksView { Button = okay, Background = background.Object });
    }

    public static ObjectiveRefreshPopupView Refresh(out Image coins, out Button close)
    {
        // The two groups fill the same space, with their buttons at the same height, so they are
        // alternatives; the view gets both holders to switch between them.
        var card = Dialog(
            "NEW TASK", Theme.Blue, 860f, 900f,
            Icon(Theme.Blue.Disc, 220f).At(0f, 205f).With(Icon(Symbols.Refresh, 140f).At(0f, 6f).Spinning(5f)),
            Group(
                "WithCoins",
                Question("").As(out var title),
                Aside("").As(out var left),
                Button("RefreshWithCoins", Icons.Coins, "REFRESH", Theme.Gold, null, ActionWidth, ActionHeight)
                    .At(0f, -300f).As(out var pay)).As(out var withCoins),
            Group(
                "WithVideo",
                Question("REFRESH THE TASK\nWITH A VIDEO"),
                Aside("").Tinted(Theme.Red.Dark).As(out var tooPoor),
                VideoButton("RefreshWithVideo", "REFRESH", null, ActionWidth, ActionHeight).At(0f, -300f)
                    .As(out var watch))
                .As(out var withVideo),
            CloseButton(name: "CloseRefresh").As(out close));
        // Finds the picture by its name inside the finished button, so the coin button must keep a
        // child called Icon that carries an Image.
        coins = pay.Object.Find("Icon")!.Require<Image>();
        return Page("DailyRefresh", card).Add(new ObjectiveRefreshPopupView
        {
            HolderRefreshCoins = withCoins.Object,
            HolderRefreshAds = withVideo.Object,
            ButtonRefreshCoins = pay,
            ButtonRefreshAds = watch,
            TextRefreshCoinsTitle = title,
            TextRefreshCoinsLeft = left,
            TextDontHaveEnoughCoins = tooPoor,
        });

        // Question and Aside give the texts of both groups the same places, so nothing jumps when
        // one group replaces the other.
        static Label Question(string text) => Note(text, 740f, 160f, Theme.ButtonText).At(0f, -10f);

        static Label Aside(string text) => Note(text, 740f, 60f, Theme.SmallText).At(0f, -150f);
    }

    /// <summary>
    /// The page starts hidden as a whole, backdrop included, so switching this one object shows or
    /// hides it.
    /// </summary>
    private static SceneObject Page(string name, Pane card) =>
        Dimmed(card.At(0f, 40f).PopsIn()).Named(name).Hidden().Object;

    /// <summary>
    /// The rays are 780 across and would stick out of the tile, so a box of 760 by 390 clips them,
    /// 20 inside each edge. The things are added to the tile and not to that box, and may therefore
    /// reach over its rim.
    /// </summary>
    private static Image Showpiece(params Component[] things) => Tile(
        Theme.Purple, 800f, 430f,
        Box("Light", 760f, 390f, Rays(Theme.Gold.Light, 780f)).At(0f, FaceLift).Clipped()).With(things);
}
