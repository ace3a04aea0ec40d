using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.SpecialEventProgress;
using static Skyvolley.Game.Meta.SpecialEventTrackingConsts;

namespace Skyvolley.Game.Meta;

/// <summary>
/// The seasonal event in one level's menu. All that it shows is under its object, which it switches off out of season.
/// </summary>
public sealed class SpecialEventMediator : Component
{
    private Gameplay? gameplay;
    private bool restartLevelOnClose;
    private bool isEventButtonTapped;

    public required SpecialEventPopup EventPopup { get; init; }

    public required SpecialEventMenuElements MenuElements { get; init; }

    public required ToggleableButton EnvironmentToggle { get; init; }

    public static void CalculateTime(out int days, out int hours)
    {
        var left = RemoteConfigAPI.SPECIAL_EVENT.RemainingTime;
        (days, hours) = (left.Days, left.Hours);
    }

    public void HandleEventButtonTapped()
    {
        // It can still be hit while it makes way for the run.
        if (MenuElements.EventButton.CurrentlyOut)
            return;

        isEventButtonTapped = true;
        Tracker.Track(BUTTON_TAPPED);
        DoEventPopup();
    }

    public void DoEventPopup()
    {
        DateLogger.LogEventLastShown();
        RenderEventPopup();
        MainMenuHider.Instance?.HideOptionsButton();

        // Nothing is bought here, and the counter would stand out undimmed over the popup's backdrop.
        MainMenuHider.Instance?.HideCoinCounter();
        SpecialEventMenuElements.SlideElementIn(EventPopup.Object);
    }

    public void RenderEventPopup()
    {
        var required = RemoteConfigAPI.SPECIAL_EVENT.RewardedVideosToUnlock;
        EnvironmentToggle.Preselect(IsSpecialEventGameEnvironmentSelected);
        CalculateTime(out var days, out var hours);
        Log.Info($"SE_ Claim Amount: {ClaimCount}/{required}");
        Log.Info($"SE_ EnoughVideosWatched: {EnoughVideosWatched}");
        EventPopup.Render(EnoughVideosWatched
            ? new SpecialEventUnlockedViewModel(days, hours)
            : new SpecialEventLockedViewModel(days, hours, ClaimCount, required));

        var group = EventPopup.Object.Require<CanvasGroup>();
        group.Alpha = 1f;
        group.SetTouchable(true);
    }

    public void DoUnlockRoutine()
    {
        HandleEnvironmentToggle(true);
        EnvironmentToggle.Preselect(true);
        EventPopup.Celebrate();
    }

    protected override void OnCreate()
    {
        EventPopup.OnCharacterShopTapped += HandleCharacterShopTapped;
        EventPopup.OnArrowShopTapped += HandleArrowShopTapped;
        EventPopup.OnClaimTapped += HandleClaimTapped;
        EventPopup.OnBackTapped += HandleBackTapped;
        EnvironmentToggle.OnToggle += HandleEnvironmentToggle;
        EnvironmentToggle.OnToggle += TrackToggle;
        ShopAPI.Instance.OnShopOpened += HideEventElements;
        ShopAPI.Instance.OnShopClosed += ShowEventElements;
        gameplay = World.Find<Gameplay>();
        gameplay?.OnGameStarted += HideEventElementsAndShowOptions;
    }

    protected override void OnStart()
    {
        if (!RemoteConfigAPI.SPECIAL_EVENT.IsActive)
        {
            Object.SetActive(false);
            World.Find<LevelLoader>()?.StartRoutine(ReleaseEnvironmentAfterLoad());
            return;
        }

        StartRoutine(OfferAfterLoad());
        MenuElements.SlideEventButtonIn();
        CalculateTime(out var days, out var hours);
        MenuElements.TimerText.Text = new SpecialEventViewModel(days, hours).RemainingText;
    }

    protected override void OnDestroy()
    {
        ShopAPI.Instance.OnShopOpened -= HideEventElements;
        ShopAPI.Instance.OnShopClosed -= ShowEventElements;
        gameplay?.OnGameStarted -= HideEventElementsAndShowOptions;
    }

    /// <summary>The level that is being built keeps the environment; the next one is the first without it.</summary>
    private static IEnumerator<Wait> ReleaseEnvironmentAfterLoad()
    {
        yield return Wait.Until(() => !LevelScene.IsLoading);
        ReleaseEnvironment();
    }

    private static void TrackToggle(bool on) => Tracker.Track(on ? TOGGLE_ON : TOGGLE_OFF);

    private static void HandleArrowShopTapped() => OpenShop(ItemType.ARROW, ARROW_SHOP_TAPPED);

    private static void HandleCharacterShopTapped() => OpenShop(ItemType.ENEMY, ENEMY_SHOP_TAPPED);

    private static void OpenShop(ItemType type, string eventName)
    {
        Tracker.Track(eventName);
        MainMenuHider.Instance?.HideAll();
        ShopAPI.Instance.OpenShop(type, TabCategory.REGULAR);
    }

    /// <summary>
    /// Whether this is a challenge is known only once the level is built. The event stays out of one: its switch
    /// restarts the regular level, which would forfeit the attempt, and its shop brings the regular menu back.
    /// Nor does it open at the level where the challenge panel opens by itself: under the panel it would take the coin
    /// counter away from the panel's fee. The panel opens at the end of its first frame, which may come before or after
    /// this check, so the level is asked, not the panel. Its turn is then kept for a later level.
    /// </summary>
    private IEnumerator<Wait> OfferAfterLoad()
    {
        yield return Wait.Until(() => !LevelScene.IsLoading);
        if (gameplay?.GameMode == GameMode.challenge)
            Object.SetActive(false);
        else if (!isEventButtonTapped && !EnoughVideosWatched && !ChallengeMediator.IsPanelOpen
                 && !ChallengeProgress.IsJustUnlocked
                 && AdsAPI.IsRewardedAvailable && TakeTurnToOpen())
            DoEventPopup();
    }

    private void HandleClaimTapped()
    {
        Tracker.TrackEventClaimTapped(ClaimCount + 1);
        AdsAPI.ShowRewarded(RewardedVideoSource.@event, StoredLevel.Value, rewarded =>
        {
            if (!rewarded)
                return;

            ClaimCount++;
            RenderEventPopup();
            if (EnoughVideosWatched)
                DoUnlockRoutine();
        });
    }

    private void HandleBackTapped()
    {
        Tracker.Track(SCREEN_CLOSED);
        MainMenuHider.Instance?.ShowCoinCounter();
        if (restartLevelOnClose)
        {
            World.Find<LevelLoader>()?.RestartLevel();
            return;
        }

        SpecialEventMenuElements.SlideElementOut(EventPopup.Object);
        MainMenuHider.Instance?.ShowOptionsButton();
    }

    private void HandleEnvironmentToggle(bool on)
    {
        IsSpecialEventGameEnvironmentSelected = on;
        restartLevelOnClose = true;
    }

    private void ShowEventElements()
    {
        MenuElements.SlideEventButtonIn();
        MenuElements.SlideInDecorations();
    }

    private void HideEventElements()
    {
        SpecialEventMenuElements.SlideElementOut(MenuElements.EventButton.Object);
        SpecialEventMenuElements.SlideElementOut(EventPopup.Object);
        MenuElements.SlideOutDecorations();
    }

    private void HideEventElementsAndShowOptions()
    {
        HideEventElements();
        MainMenuHider.Instance?.ShowOptionsButton();
    }
}
