/*
 * Runs the gift box from a won level to the return of the win popup. CalculateProgress checks the
 * conditions and starts the bar; when the bar ends below full, nothing more happens. At full, the
 * counters and win popup are hidden, a locked skin is drawn and the claim view offers it.
 * Claiming, refusing and having nothing to show all end in ShowCanvasWonElements, which brings the
 * hidden parts back. The percentage and the turn between arrows and enemies are kept in Settings.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Every won level fills the gift box a step. A full one offers a skin for a video, once.</summary>
public sealed class GiftBoxMediator : Component
{
    private const string PercentKey = "GiftBoxLastPercent";
    private const string ArrowTurnKey = "GiftBoxArrowTurn";
    private const int Full = 100;
    private const float SecondsBeforeFilling = 0.6f;
    private const float SecondsToFill = 1.2f;
    private const float SecondsToFade = 0.4f;

    private static readonly AppLocal<Action<ShopItem>?> GiftClaimed = new();

    private ShopItem? item;
    /// <summary>
    /// The percentages are the two ends of the running bar animation; the level is the one read
    /// when progress was calculated, and is passed on with the video request.
    /// </summary>
    private int lastPercent, nextPercent, actualLevel;

    public static event Action<ShopItem>? OnGiftClaimed
    {
        add => GiftClaimed.Value += value;
        remove => GiftClaimed.Value -= value;
    }

    public required GiftBoxProgressView ProgressView { get; init; }

    public required GiftBoxClaimPopupView ClaimPopupView { get; init; }

    /// <summary>All of the win popup but its backdrop.</summary>
    public required CanvasGroup WonCanvasGroup { get; init; }

    public required CanvasGroup ButtonCoinsWin3XCanvasGroup { get; init; }

    public required CanvasGroup ButtonCoinsWinCanvasGroup { get; init; }

    private bool arrowTurn => item?.itemType == ItemType.ARROW;

    private CanvasGroup[] CoinButtons => [ButtonCoinsWin3XCanvasGroup, ButtonCoinsWinCanvasGroup];

    /// <summary>Once for each won regular level, before its popup appears.</summary>
    public void CalculateProgress()
    {
        actualLevel = StoredLevel.Value;
        // A frequency of zero or less turns the gift box off, which also protects the division in
        // DoProgressAnimation.
        if (RemoteConfigAPI.GIFT_BOX_FREQUENCY <= 0 || actualLevel < RemoteConfigAPI.GIFT_BOX_START_LEVEL)
            return;
        // Only tests that a locked skin is left. The result is dropped, and SetItemToShow draws
        // again once the bar is full.
        if (Draw(ItemType.ARROW, ItemType.ENEMY) is null)
            return;

        lastPercent = Math.Clamp(Settings.GetInt(PercentKey), 0, Full);
        ProgressView.Render(lastPercent / (float)Full);
        DoProgressAnimation();
    }

    public void DoProgressAnimation()
    {
        // A frequency of 3 gives steps of 33, so the bar goes 33, 66, 99 and reaches 100 on the
        // fourth win, where Math.Min cuts off the excess.
        var step = (int)MathF.Round((float)Full / RemoteConfigAPI.GIFT_BOX_FREQUENCY, MidpointRounding.ToEven);
        nextPercent = Math.Min(lastPercent + step, Full);
        // The coin buttons go before the bar starts to fill, so they cannot be tapped while the
        // offer is on its way.
        if (nextPercent == Full)
            Array.ForEach(CoinButtons, button => button.Object.SetActive(false));

        // Stored before the animation, so leaving midway keeps the step. A stored 100 stays full
        // on the next win and leads to the offer then.
        Settings.SetInt(PercentKey, nextPercent);
        Tween.Between(this, lastPercent / (float)Full, nextPercent / (float)Full, SecondsToFill,
            ProgressView.UpdateProgress)
            .WithDelay(SecondsBeforeFilling)
            .OnComplete(HandleProgressComplete);
    }

    public void HandleProgressComplete()
    {
        if (nextPercent < Full)
            return;

        // The box is emptied before the offer is made, so a refused gift also costs the full bar.
        Settings.SetInt(PercentKey, 0);
        MainMenuHider.Instance?.HideCoinCounter();
        MainMenuHider.Instance?.HideLevelCounter();
        FadeWinPopup(shown: false);
        SetItemToShow();
        PassItemAndShowClaimView();
    }

    /// <summary>Arrows and enemies take turns, for as long as both are left.</summary>
    public void SetItemToShow()
    {
        // 1 means that the last skin was an arrow, so an enemy is tried first; the other type is
        // the fallback.
        item = Settings.GetInt(ArrowTurnKey) == 1
            ? Draw(ItemType.ENEMY, ItemType.ARROW)
            : Draw(ItemType.ARROW, ItemType.ENEMY);
        // Records the type really drawn, not the one whose turn it was. If only arrows are left,
        // the value stays 1 and each draw falls back to an arrow.
        if (item is not null)
            Settings.SetInt(ArrowTurnKey, arrowTurn ? 1 : 0);
    }

    public void PassItemAndShowClaimView()
    {
        if (item is not null && GiftBoxClaimPopupView.ModelOf(item) is { } model)
            ClaimPopupView.Render(model, arrowTurn, TappedClaim, TappedNoThanks);
        else
            ShowCanvasWonElements();
    }

    public void TappedClaim()
    {
        // Held in a local so that the callback grants the skin that was offered, even if the field
        // changes meanwhile. The field is set by then, as the claim view is rendered only with an
        // item.
        var gift = item!;
        Tracker.TrackGiftBoxClaimTapped(gift.keyName);
        Tracker.TrackGiftBoxImpression(gift.keyName);
        AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, actualLevel, rewarded =>
        {
            // Without a reward nothing is unlocked and the offer stays open.
            if (rewarded)
                Grant(gift);
            else
                ClaimPopupView.Rearm();
        });
    }

    public void TappedNoThanks()
    {
        Tracker.TrackGiftBoxRejected(item!.keyName);
        ClaimPopupView.Hide();

        // A full bar would promise the gift that has just been lost; as after a claim, it leaves with the gift.
        ProgressView.Hide();
        ShowCanvasWonElements();
    }

    public void ShowCanvasWonElements()
    {
        MainMenuHider.Instance?.ShowCoinCounter();
        MainMenuHider.Instance?.ShowLevelCounter();
        foreach (var button in CoinButtons)
        {
            button.Object.SetActive(true);
            button.Alpha = 1f;
            button.SetTouchable(true);
        }

        FadeWinPopup(shown: true);
    }

    private static ShopItem? Draw(ItemType first, ItemType second) =>
        ShopAPI.Instance.GetRandomLockedItem(first, TabCategory.REGULAR)
        ?? ShopAPI.Instance.GetRandomLockedItem(second, TabCategory.REGULAR);

    private void Grant(ShopItem gift)
    {
        Tracker.TrackGiftBoxCompleted(gift.keyName);
        gift.SetUnlocked();
        ShopDataManager.StoreChoice(gift);
        // Raised after the skin is unlocked and stored as the choice, so subscribers find both
        // done.
        GiftClaimed.Value.Raise(gift);
        ClaimPopupView.Hide();
        ProgressView.Hide();
        ShowCanvasWonElements();
    }

    private void FadeWinPopup(bool shown)
    {
        // Stops a fade still running, which could otherwise work against the new one. Touch
        // switches at once, without waiting for the fade.
        WonCanvasGroup.Object.KillTweens();
        WonCanvasGroup.SetTouchable(shown);
        WonCanvasGroup.TweenAlpha(shown ? 1f : 0f, SecondsToFade);
    }
}
