/*
 * Shows one of two ways to refresh a task, by coins or by video, chosen from the refreshes left
 * and the coins in the settings. The buttons only raise the static events. Taking the coins,
 * playing the video, swapping the task and hiding the popup are left to the code that listens.
 */
using Skyvolley.Game.Services;
using static System.FormattableString;

namespace Skyvolley.Game.Meta;

/// <summary>Offers a refresh for coins if the player can have one, and for a video otherwise.</summary>
public sealed class ObjectiveRefreshPopupView : Component
{
    private static readonly AppLocal<Action?> WithCoins = new();
    private static readonly AppLocal<Action?> WithAd = new();

    public static event Action? OnRefreshWithCoinsTapped
    {
        add => WithCoins.Value += value;
        remove => WithCoins.Value -= value;
    }

    public static event Action? OnRefreshWithAdTapped
    {
        add => WithAd.Value += value;
        remove => WithAd.Value -= value;
    }

    public required SceneObject HolderRefreshCoins { get; init; }

    public required SceneObject HolderRefreshAds { get; init; }

    public required Button ButtonRefreshCoins { get; init; }

    public required Button ButtonRefreshAds { get; init; }

    public required Label TextRefreshCoinsTitle { get; init; }

    public required Label TextRefreshCoinsLeft { get; init; }

    public required Label TextDontHaveEnoughCoins { get; init; }

    public void Render(ObjectiveRefreshPopupViewModel vm)
    {
        var anyLeft = vm.RefreshesLeftWithCoins >= 1;
        // The player must hold more than the price, as the text below says. At a price of 100, 100
        // coins lead to the video and 101 to the refresh with coins.
        var withCoins = anyLeft && Settings.GetInt(PlayerPrefsConstants.Coins) > vm.PriceToRefreshWithCoins;
        TextRefreshCoinsTitle.Text = Invariant($"REFRESH THE TASK\nWITH {vm.RefreshCoinsPrize} COINS");
        TextRefreshCoinsLeft.Text = Invariant($"REFRESHES LEFT WITH COINS: {vm.RefreshesLeftWithCoins}");
        TextDontHaveEnoughCoins.Text = Invariant($"YOU NEED MORE THAN {vm.PriceToRefreshWithCoins} COINS");
        // Hidden when no coin refresh is left, since more coins would not help then.
        TextDontHaveEnoughCoins.Object.SetActive(anyLeft);
        // Exactly one of the two holders is active after a render.
        HolderRefreshCoins.SetActive(withCoins);
        HolderRefreshAds.SetActive(!withCoins);
        ButtonRefreshCoins.SetListener(ButtonRefreshWithCoins);
        ButtonRefreshAds.SetListener(ButtonRefreshWithAd);
        Object.SetActive(true);
    }

    /// <summary>
    /// Only hides the popup; the next Render sets its texts and buttons afresh.
    /// </summary>
    public void Hide() => Object.SetActive(false);

    public void ButtonRefreshWithCoins() => WithCoins.Value.Raise();

    public void ButtonRefreshWithAd() => WithAd.Value.Raise();
}
