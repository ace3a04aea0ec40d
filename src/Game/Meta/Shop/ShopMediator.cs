/*
 * Runs the shop within a level: wires the views to their handlers, opens the shop, and applies a
 * changed skin when it closes. OnCreate builds the data manager and the lookup of item lists,
 * OnEnable subscribes, and OnStart runs StartUp, which shows the main button and may lead to an
 * opening without a tap. Opening notes the selected skins, and CloseShop compares them with the
 * current ones to decide what must be rebuilt. OpenShop and the swipes share canClick, so a wait
 * started by one also holds back the other.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The shop screen of one level: when it opens, and what closing it does to the level.</summary>
public sealed partial class ShopMediator : Component
{
    private const float SecondsBeforeArrowSkin = 0.1f;
    private const float SecondsBeforeOpeningItself = 0.8f;
    private const float SecondsBetweenOpenings = 0.5f;
    private const float SecondsToBlack = 0.5f;

    private readonly ShopViewModelsManager vmManager = new();
    private Dictionary<ItemsConfigTuple, ShopItemsData> dictItemsData = [];
    private ShopDataManager dataManager = null!;
    private Gameplay? gameplay;
    /// <summary>
    /// These two hold the names selected at the latest opening, and the defaults stand only until
    /// then.
    /// </summary>
    private string arrowSelectedStart = "Arrow";
    private string charSelectedStart = "Original";
    private bool canClick = true;
    private bool hasRunStarted;

    public static bool IsShopEnabled => RemoteConfigAPI.IsDevelopmentBuild || RemoteConfigAPI.SHOP_ENABLED_V2;

    public required ShopConfigData ConfigShop { get; init; }

    public required ShopMainView MainView { get; init; }

    public required ShopModel3DView Model3DView { get; init; }

    public required ShopTypeButtonsView TypeButtonsView { get; init; }

    public required ShopTabsView TabsView { get; init; }

    public required ShopItemsView ItemsView { get; init; }

    public required ShopMainButton MainButton { get; init; }

    /// <summary>
    /// The pair must have a list in the config, as the indexer throws on a missing key.
    /// </summary>
    public ShopItemsData GetItemsDataFromDict(ItemType type, TabCategory tab) => dictItemsData[new(type, tab)];

    public void OpenShop()
    {
        if (!canClick || hasRunStarted)
            return;

        DelayClick(SecondsBetweenOpenings);
        MainMenuHider.Instance?.HideAll();
        MainButton.Hide();
        OpenWithConfiguration(ConfigShop.itemTypeSelectedOpen, ConfigShop.tabSelectedOpen);
    }

    /// <summary>The caller hides the main menu.</summary>
    public void OpenWithConfiguration(ItemType type, TabCategory tab)
    {
        (arrowSelectedStart, charSelectedStart) =
            (ShopDataManager.ArrowSelectedKeyname, ShopDataManager.CharSelectedKeyname);
        MainView.Object.SetActive(true);
        ChangeConfiguration(type, tab);
        MainView.Render(() => { });
        Tracker.TrackShopOpen();
        ShopAPI.Instance.TriggerShopOpened();
    }

    public void CloseShop()
    {
        // Compared with the name noted at opening, so trying several skins and going back to the
        // first one changes nothing.
        if (arrowSelectedStart != ShopDataManager.ArrowSelectedKeyname)
            SetArrowMesh();
        if (charSelectedStart != ShopDataManager.CharSelectedKeyname)
            ReloadBehindBlackScreen();
        // Needed only when closing from this tab, because rendering another tab has already
        // started to hide the extras.
        if (ShownTab == TabCategory.VALENTINE)
            ItemsView.HideExtrasEvent();

        Model3DView.ExitModel3DAndDestroy();
        MainView.Hide();
        MainMenuHider.Instance?.ShowAll();
        MainButton.Render();
        ShopAPI.Instance.TriggerShopClosed();
    }

    /// <summary>Refuses openings and swipes for so long, unless they are refused already.</summary>
    public void DelayClick(float seconds)
    {
        if (!canClick)
            return;

        canClick = false;
        AfterRealTime(seconds, () => canClick = true);
    }

    protected override void OnCreate()
    {
        // Item buttons reach the mediator through ShopAPI, so it has to be set before one of them
        // is tapped.
        ShopAPI.Instance.shopMediator = this;
        ShopAPI.Instance.dataManager = dataManager = new ShopDataManager(ConfigShop);
        // ToDictionary throws on a duplicate key, so the config may hold only one list for a type
        // and tab.
        dictItemsData = ConfigShop.Lists.ToDictionary(list => new ItemsConfigTuple(list.itemType, list.tabCategory));
    }

    protected override void OnEnable()
    {
        gameplay = World.Find<Gameplay>();
        gameplay?.OnGameStarted += HandleRunStarted;
        TypeButtonsView.OnButtonArrowsTapped += ButonArrowsTapped;
        TypeButtonsView.OnButtonCharactersTapped += ButonCharacterTapped;
        TabsView.OnButtonTabTapped += ButtonTabTapped;
        ItemsView.OnButtonItemTapped += ButtonItemTapped;
    }

    protected override void OnDisable()
    {
        // Uses the Gameplay found in OnEnable, so the handler leaves the same object it joined.
        // Every subscription made there needs its removal here, or enabling again would make one
        // tap count twice.
        gameplay?.OnGameStarted -= HandleRunStarted;
        TypeButtonsView.OnButtonArrowsTapped -= ButonArrowsTapped;
        TypeButtonsView.OnButtonCharactersTapped -= ButonCharacterTapped;
        TabsView.OnButtonTabTapped -= ButtonTabTapped;
        ItemsView.OnButtonItemTapped -= ButtonItemTapped;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private static void SetArrowMesh() =>
        World.Find<ArrowsModelChanger>()?.ChangeArrowsModel(ShopDataManager.ArrowSelectedKeyname, useFX: false);

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.EndOfFrame;
        // Scheduled before the check below, so the chosen arrows are put on even when the shop is
        // switched off.
        AfterRealTime(SecondsBeforeArrowSkin, SetArrowMesh);
        if (!IsShopEnabled)
            yield break;

        MainButton.Object.SetActive(true);
        MainButton.Render();
        // Runs as a routine of its own, so TriggerShopLoaded does not wait for it.
        StartRoutine(OpenItselfWhenDue());
        ShopAPI.Instance.TriggerShopLoaded();
    }

    private IEnumerator<Wait> OpenItselfWhenDue()
    {
        yield return Wait.Seconds(SecondsBeforeOpeningItself);
        // Checked after the wait, so a run begun in the meantime keeps the shop shut. Without a
        // Gameplay the mode is null, which differs from regular and ends the routine too.
        if (hasRunStarted || gameplay?.GameMode != GameMode.regular || ChallengeMediator.IsPanelOpen
            || !ShopSchedule.IsDue)
            yield break;

        // During a special event the shop lands on the regular arrows instead of the configured
        // type and tab, and canClick plays no part.
        if (RemoteConfigAPI.SPECIAL_EVENT.IsActive)
        {
            MainMenuHider.Instance?.HideAll();
            OpenWithConfiguration(ItemType.ARROW, TabCategory.REGULAR);
        }
        else
        {
            OpenShop();
        }

        // IsDue counts from this level: with 10 stored, a frequency of 5 and a start level of 10,
        // the next opening falls due at level 15.
        ShopSchedule.LastShowShopAuto = StoredLevel.Value;
    }

    private void HandleRunStarted()
    {
        hasRunStarted = true;
        MainButton.Hide();
    }

    // The enemies of a level are built in their skin. No run may start in the level that is about to go.
    private void ReloadBehindBlackScreen()
    {
        gameplay?.GatesNavigator.IsInUIMenu = true;
        UI.blackScreenFade.ShowBlackScreen(SecondsToBlack);
        // Waits as long as the fade to black takes, so the restart happens behind the black
        // screen.
        AfterRealTime(SecondsToBlack, () =>
        {
            Model3DView.ResetVarsOnHideShop();
            StopRoutines();
            World.Find<LevelLoader>()?.RestartLevelWithoutFadeIn();
        });
    }
}
