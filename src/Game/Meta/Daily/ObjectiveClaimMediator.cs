using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <summary>Hands over the day's skin, to be worn at once or kept for later.</summary>
public sealed class ObjectiveClaimMediator : Component
{
    private const float SecondsToBlack = 0.5f;

    public required GiftBoxClaimPopupView ClaimView { get; init; }

    public required ObjectiveProgressMainScreenMediator ProgressMainScreenMediator { get; init; }

    public void ShowClaimPage(ShopItem item)
    {
        MainMenuHider.Instance?.HideEventMainElements();
        ClaimView.Render(item.shopPrefab!, isArrow: false, () => ButtonClaimTapped(item), () =>
            ButtonLaterTapped(item));
    }

    private void ButtonClaimTapped(ShopItem item)
    {
        Grant(item);

        // Selecting an enemy skin also tells the level builder.
        ShopAPI.Instance.SetAsSelectedItem(item.keyName);
        if (item.itemType == ItemType.ARROW)
            World.Find<ArrowsModelChanger>()?.ChangeArrowsModel(item.keyName, useFX: false);
        RestartLevelAfterClaim();
    }

    private void ButtonLaterTapped(ShopItem item)
    {
        Grant(item);
        ProgressMainScreenMediator.ShowProgressMainScreen(0f);
    }

    private void Grant(ShopItem item)
    {
        ObjectiveUIAPI.Instance.EventItemClaimed = true;
        ShopAPI.Instance.UnlockItem(item.keyName);
        ClaimView.Hide();
        MainMenuHider.Instance?.ShowAll();
    }

    private void RestartLevelAfterClaim()
    {
        // No run may start in the level that is about to go.
        LevelScene.Gameplay.GatesNavigator.IsInUIMenu = true;
        UI.blackScreenFade.ShowBlackScreen(SecondsToBlack);
        AfterRealTime(SecondsToBlack, () => World.Find<LevelLoader>()?.RestartLevelWithoutFadeIn());
    }
}
