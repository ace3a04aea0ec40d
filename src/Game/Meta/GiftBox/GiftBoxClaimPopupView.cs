using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Presents a skin, to be claimed or, after a while, turned down.</summary>
public sealed class GiftBoxClaimPopupView : PrizeView
{
    private const float ExtraSecondsBeforeLoseIt = 2.5f;
    private const float SecondsForLoseItToAppear = 0.3f;

    private Tween? loseItFade;

    public required SceneObject HolderItemArrow { get; init; }

    public required SceneObject HolderItemChar { get; init; }

    public required SceneObject GiftHolder { get; init; }

    public required Button ButtonClaim { get; init; }

    public required Button ButtonLoseIt { get; init; }

    /// <summary>While it is clear, the button cannot be tapped.</summary>
    public required CanvasGroup ButtonLoseItCanvasGroup { get; init; }

    /// <summary>
    /// An arrow is shown as the swarm has it, an enemy as the shop does. Null when there is no such model.
    /// </summary>
    public static Template? ModelOf(ShopItem item) => item.itemType == ItemType.ARROW
        ? World.Find<ArrowsModelChanger>()?.GetArrowByName(item.keyName)
        : item.shopPrefab;

    public void Render(Template model, bool isArrow, Action onClaim, Action onLoseIt)
    {
        ShowAll(ImageBG, FxEmbers, FxGlow, GiftHolder);
        HolderItemArrow.DestroyChildren();
        HolderItemChar.DestroyChildren();
        model.Instantiate(isArrow ? HolderItemArrow : HolderItemChar);
        Offer(ButtonClaim, onClaim);
        Offer(ButtonLoseIt, onLoseIt);
        RiseFromBelow();

        loseItFade?.Kill();
        ButtonLoseItCanvasGroup.Alpha = 0f;
        loseItFade = ButtonLoseItCanvasGroup.TweenAlpha(1f, SecondsForLoseItToAppear)
            .WithDelay(RemoteConfigAPI.DELAY_NO_THANKS + ExtraSecondsBeforeLoseIt)
            .InRealTime();
    }

    public void Hide()
    {
        ButtonClaim.Interactable = ButtonLoseIt.Interactable = false;
        HideAll(FxEmbers);
        SinkOutOfView().OnComplete(() => HideAll(FxGlow, FxEmbers, GiftHolder));
    }
}
