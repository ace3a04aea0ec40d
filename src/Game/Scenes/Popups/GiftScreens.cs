/*
 * Adds the gift box to a finished win popup: a progress bar in the slot kept for it, and a page on
 * which the skin is offered. Build finds the win popup's elements by name, creates both views and
 * passes them to a GiftBoxMediator, along with the canvas groups of the win popup's elements and
 * buttons. ClaimPage can be called on its own for other gifts, with another title and other
 * buttons.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The gift box's bar on the win popup, and the page on which a skin is given away.</summary>
public static class GiftScreens
{
    public static SceneObject Build(WinPopupRenderer win)
    {
        // The popup has to come from WinPopup.Build, which creates the object of this name; with
        // any other the lookup could find nothing.
        var elements = win.Object.Find(WinPopup.Elements)!;
        var popup = ClaimPage("GiftPopup", "A GIFT FOR YOU!", VideoButton("Claim", "CLAIM", width: 620f, height: 170f),
            "NO THANKS");

        // The gift stands on the win popup's backdrop, which dims the game once already.
        popup.ImageBG.Require<Image>().Gradient = Gradient.Flat(Color.Clear);
        return new SceneObject("Gift Box").With(popup.Object, new GiftBoxMediator
        {
            ProgressView = Bar(elements),
            ClaimPopupView = popup,
            WonCanvasGroup = elements.Require<CanvasGroup>(),
            ButtonCoinsWin3XCanvasGroup = win.AcceptButton.Object.Require<CanvasGroup>(),
            ButtonCoinsWinCanvasGroup = win.RejectButtonCanvasGroup,
        });
    }

    /// <summary>
    /// Connects no tap handlers: both buttons are handed to the view, and the caller keeps its
    /// reference to claim.
    /// </summary>
    public static GiftBoxClaimPopupView ClaimPage(string name, string title, Button claim, string otherChoice)
    {
        // Starts empty and shares the stand with the arrow cradle, so either kind of skin can be
        // put in the same place.
        var enemyHolder = new SceneObject("Enemy Holder");
        var gift = PrizePage.Stand(SkinDisplays.ArrowCradle(out var arrowHolder), enemyHolder);
        var decline = QuietButton("Decline", otherChoice).At(0f, PrizePage.SecondButtonY).Grouped(out var declineGroup);
        var page =
            new PrizePage(name, title, Theme.Pink, gift, claim.At(0f, PrizePage.ButtonY).Pulsing(0.03f), decline);
        return page.Root.Object.Add(new GiftBoxClaimPopupView
        {
            RectHolderPopup = page.Page,
            CanvasGroup = page.Group,
            ImageBG = page.Backdrop,
            FxEmbers = page.Embers,
            FxGlow = page.Glow,
            GiftHolder = gift.Object,
            HolderItemArrow = arrowHolder,
            HolderItemChar = enemyHolder,
            ButtonClaim = claim,
            ButtonLoseIt = decline,
            ButtonLoseItCanvasGroup = declineGroup,
        });
    }

    private static GiftBoxProgressView Bar(SceneObject winElements)
    {
        var slot = winElements.Find(WinPopup.GiftSlot)!;
        // Bar and gift together fit the slot's 760. The bar spans -350 to 270, and the gift,
        // centred 20 beyond its right end, reaches 375 of the 380 available.
        var bar = ProgressBar(Theme.Pink, 620f, 84f, out var fill).Named("GiftBar")
            .At(-40f, 0f)
            .With(Text("", Theme.BodyText, 300f).As(out var percent), Icon(Icons.Gift, 170f).At(Anchor.Right, 20f, 14f)
                .Rocking());
        slot.Add(bar.Object);
        // The view goes on the elements, not on the slot, because the slot starts hidden and is
        // what the view has as its Holder.
        return winElements.Add(new GiftBoxProgressView { Holder = slot, ImgProgress = fill, TxtProgress = percent });
    }
}
