/*
 * Rearranges the menu once, in OnStart, by swapping the shop button and tutorial and giving the
 * classic counters the placement of their new twins. The shop alert depends on a level stored in
 * Settings: opening the shop hides the icon and sets the next level at which it is due. That
 * subscription runs in either layout, but only the alternative one shows the icon.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>
/// Switches the main menu to its alternative layout when a remote flag asks for it, which also has a shop alert.
/// </summary>
public sealed class NewMainUISelector : Component
{
    /// <summary>
    /// Holds the level from which the alert is due again; 0 means that none has been stored.
    /// Opening the shop at level 5 with a frequency of 3 stores 8, so the icon returns from level 8
    /// on. At level 1 any stored value other than 0 is enough.
    /// </summary>
    private const string NextAlertLevelKey = "NextLevelIconAlert";
    private const float CoinTextSize = 50f;
    private const float LevelTextSize = 40f;
    private const float CoinCornerRadius = 40f;

    private static readonly Color CoinBackgroundColor = Color.Black.WithAlpha(185f / 255f);

    public required SceneObject ButtonShop { get; init; }

    public required SceneObject ButtonShopNew { get; init; }

    public required SceneObject Tutorial { get; init; }

    public required SceneObject TutorialNew { get; init; }

    /// <summary>The parts of the coin and level counters, each with the unseen twin whose place it takes.</summary>
    public required IReadOnlyList<(Pane Classic, Pane New)> CounterPanes { get; init; }

    public required Pane RectBtnOptions { get; init; }

    public required Pane RectBtnOptionsNew { get; init; }

    public required Label TxtCoinCounter { get; init; }

    public required Label TxtLevelCounter { get; init; }

    /// <summary>Behind the coins.</summary>
    public required Image ImageBackground { get; init; }

    public required SceneObject AlertIcon { get; init; }

    /// <summary>Never before the shop has been opened once.</summary>
    private static bool IsAlertDue =>
        RemoteConfigAPI.ICON_ALERT_FREQUENCY != 0
        && Settings.GetInt(NextAlertLevelKey) is not 0 and var due
        && (StoredLevel.Value == 1 || StoredLevel.Value >= due);

    public void DisableTutorial() => TutorialNew.SetActive(false);

    public void ShopOpened()
    {
        AlertIcon.SetActive(false);
        // Adds as long and caps at the largest int, since an overflow would give a negative level
        // that is due at once.
        Settings.SetInt(
            NextAlertLevelKey, int.CreateSaturating((long)StoredLevel.Value + RemoteConfigAPI.ICON_ALERT_FREQUENCY));
    }

    protected override void OnEnable() => ShopAPI.Instance.OnShopOpened += ShopOpened;

    /// <summary>
    /// Mirrors OnEnable, so a disabled component is not called and enabling it again does not
    /// subscribe twice.
    /// </summary>
    protected override void OnDisable() => ShopAPI.Instance.OnShopOpened -= ShopOpened;

    protected override void OnStart()
    {
        // Leaves the classic layout as it is, with no alert check.
        if (!RemoteConfigAPI.NEW_MAIN_UI)
            return;

        ButtonShop.SetActive(false);
        Tutorial.SetActive(false);
        ButtonShopNew.SetActive(true);
        TutorialNew.SetActive(true);

        // The classic panes stay in use and only take over the twins' layout, so references to
        // them elsewhere still reach the visible counters.
        foreach (var (pane, twin) in CounterPanes)
        {
            (pane.AnchorMin, pane.AnchorMax, pane.Pivot) = (twin.AnchorMin, twin.AnchorMax, twin.Pivot);
            (pane.AnchoredPosition, pane.Size) = (twin.AnchoredPosition, twin.Size);
        }

        (TxtCoinCounter.FontSize, TxtCoinCounter.Color) = (CoinTextSize, Color.White);
        (ImageBackground.CornerRadius, ImageBackground.Color) = (CoinCornerRadius, CoinBackgroundColor);
        TxtLevelCounter.FontSize = LevelTextSize;
        // Only the position is copied; the options button keeps its own anchors and size.
        RectBtnOptions.AnchoredPosition = RectBtnOptionsNew.AnchoredPosition;
        if (IsAlertDue)
            AlertIcon.SetActive(true);
    }
}
