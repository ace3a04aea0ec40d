/*
 * Builds the two popups for a lost run, one for regular levels and one for challenges. Both get
 * their dimmed dialog from Defeat, then attach a renderer to its layer and point the buttons at
 * that renderer's methods. Handlers are set last, since the renderer exists only once the layer
 * does.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

public static class LosePopups
{
    public static LosePopupRenderer Regular()
    {
        var retry = Button("Retry", Symbols.Refresh, "TRY AGAIN", Theme.Primary, width: 600f);
        var layer =
            Defeat("LosePopup", "OUT OF ARROWS", Icons.BrokenArrow, "Pick the gates that\ngrow your swarm!", retry);

        var popup = layer.Grouped(out var group).Object.Add(new LosePopupRenderer { CanvasGroup = group });
        retry.OnTap = popup.Hide;
        return popup;
    }

    public static LoseChallengePopupRenderer Challenge()
    {
        var watch = VideoButton("Replay", "REPLAY", width: 600f);
        // Added to the layer, not to the dialog. The dialog is 900 high and centred at 40, so it
        // ends at -410, and this button's centre lies 90 below that.
        var noThanks = QuietButton("NoThanks", "NO THANKS").At(0f, -500f);
        var layer = Defeat(
            "LoseChallengePopup", "CHALLENGE FAILED", Icons.Skull, "Watch a video to\nhave another go!", watch)
            .With(noThanks);

        var popup = layer.Grouped(out var group).Object.Add(
            new LoseChallengePopupRenderer { CanvasGroup = group, WatchAds = watch, NoThanks = noThanks });
        (watch.OnTap, noThanks.OnTap) = (popup.HandleWatchRewardedTapped, popup.HandleNoThanksTapped);
        return popup;
    }

    /// <summary>
    /// Places the given button inside the dialog but leaves its handler to the caller.
    /// </summary>
    private static Canvas Defeat(string name, string title, Sprite picture, string advice, Button wayOn) => Layer(
        name,
        CanvasOrder.LosePopup,
        Dimmed(
            Dialog(
                title,
                Theme.Red,
                880f,
                900f,
                Plate(Theme.Well, 340f, 340f).At(0f, 160f).With(Icon(picture, 280f).Rocking()),
                Note(advice, 720f, 130f).At(0f, -105f),
                wayOn.At(0f, -290f)).At(0f, 40f).PopsIn()));
}
