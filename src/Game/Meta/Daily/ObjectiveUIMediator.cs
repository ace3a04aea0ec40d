/*
 * Decides for one level's menu whether the daily event is offered and which page its panel shows.
 * On start a routine brings the day's state up to date in ObjectiveUIAPI, which outlives the level
 * and holds the reward, counts and claims, and then either withdraws the event or shows its
 * main-screen elements. Taps go through OpenByTap to ShowObjectivesPage, which chooses between the
 * no-unlocks, locked, task-list and claim pages. Once gameplay reports its start, HasRunStarted
 * keeps the panel shut.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ObjectiveUIAPI;

namespace Skyvolley.Game.Meta;

/// <summary>The daily event in one level's menu: whether it is offered, and which page its panel shows.</summary>
public sealed class ObjectiveUIMediator : Component
{
    private const float SecondsBetweenTaps = 0.5f;
    private const float SecondsBeforeProgress = 0.5f;
    private const float SecondsBeforeProgressAfterShop = 0.1f;

    /// <summary>
    /// Looked up again at each enabling. While it is null, IsRegularLevel is false and no start of
    /// a run is heard.
    /// </summary>
    private Gameplay? gameplay;
    /// <summary>
    /// Shared by opening and closing, so a close within half a second of an opening tap is ignored
    /// too.
    /// </summary>
    private bool canClick = true;

    /// <summary>Holds everything that the event puts on the main screen.</summary>
    public required SceneObject ObjectiveMainHolder { get; init; }

    public required ObjectiveProgressMainScreenMediator ProgressMainScreenMediator { get; init; }

    public required ObjectiveUnlockedMediator UnlockedMediator { get; init; }

    public required ObjectiveClaimMediator ClaimMediator { get; init; }

    public required ObjectiveLockedScreenView LockedScreenView { get; init; }

    public required ObjectiveNoNewUnlocksView NoUnlocksView { get; init; }

    public required ValentineMainDecorationView MainDecorationView { get; init; }

    public required SceneObject AlertIconMainButton { get; init; }

    /// <summary>The event is on offer in this level, and its main-screen elements are being shown.</summary>
    public event Action? OnOffered;

    /// <summary>From then on the panel does not open.</summary>
    public bool HasRunStarted { get; private set; }

    public bool IsRegularLevel => gameplay?.GameMode == GameMode.regular;

    private static ObjectiveUIAPI UiAPI => ObjectiveUIAPI.Instance;

    public void ButtonMainEventTapped() => OpenByTap(EventPanelOpenType.Tapped);

    public void ButtonProgressEventTapped() => OpenByTap(EventPanelOpenType.Progression);

    /// <summary>
    /// Lit while some completed task has not been marked as done: 3 completed and 2 marked light
    /// it, 3 and 3 do not. It compares the stored counts, so CountTasks refreshes them first.
    /// </summary>
    public void ShowIconAlert() => AlertIconMainButton.SetActive(UiAPI.TasksMarkedAsDone != UiAPI.TasksCompleted);

    /// <summary>Picks the page afresh each time.</summary>
    public void ShowObjectivesPage(EventPanelOpenType openType)
    {
        if (HasRunStarted)
            return;

        // The debug menu can move the event to a day that it does not have.
        if (!UiAPI.IsEventActive())
        {
            Withdraw();
            return;
        }

        MainMenuHider.Instance?.HideAll();
        Tracker.TrackEventsPanelOpened(EVENT_THEME, openType);
        // The draw only tests whether a locked special item is left, and its result is dropped.
        // The reward shown stays the one in ItemSelected.
        if (ShopAPI.Instance.GetRandomLockedItem(TabCategory.SPECIAL) is null || UiAPI.ItemSelected is not { } reward)
        {
            HideScreens();
            NoUnlocksView.Render();
        }
        else if (!UiAPI.IsUnlocked)
        {
            LockedScreenView.Render(new(UiAPI.AdsRequiredToUnlock, UiAPI.AdsWatched));
        }
        else
        {
            ShowTasksOrClaim(reward);
        }
    }

    /// <summary>
    /// Also called without a close button after a rewarded video. In that case no closing is
    /// tracked.
    /// </summary>
    public void HideObjectivesPage(bool isFromCloseButton)
    {
        if (!TakeClick())
            return;

        if (isFromCloseButton)
            Tracker.TrackEventsPanelClosed(ClosingTheme);
        // Puts the steered object back in the middle, changing only its x.
        if (World.Find<DragSteering>()?.Object is { } steered)
            steered.LocalPosition = steered.LocalPosition.SetX(0f);
        HideScreens();
        MainMenuHider.Instance?.ShowAll();
        ProgressMainScreenMediator.ShowProgressMainScreen(0f);
    }

    public void ShowAdToUnlockObjectives()
    {
        Tracker.TrackRWEventTapped(EVENT_THEME);
        Tracker.TrackRWEventImpression(EVENT_THEME, UiAPI.AdsWatched);
        AdsAPI.ShowRewarded(RewardedVideoSource.objective_window_unlock, UiAPI.ActualLevel, rewarded =>
        {
            // A video that earned no reward changes nothing, and the locked page stays as it is.
            if (!rewarded)
                return;

            // The increment is written to the settings before the new count is tracked.
            Tracker.TrackRWEventCompleted(EVENT_THEME, ++UiAPI.AdsWatched);
            // Equality reports the unlocking only at the video that reaches the requirement. With
            // 3 required, the third video reports it and a fourth would not.
            if (UiAPI.AdsWatched == UiAPI.AdsRequiredToUnlock)
                Tracker.TrackEventUnlocked(EVENT_THEME);
            HideObjectivesPage(isFromCloseButton: false);
            // The page is picked again with the new count: the locked page while videos are still
            // missing, the tasks or the claim page once there are enough.
            ShowObjectivesPage(EventPanelOpenType.Refresh);
        });
    }

    protected override void OnEnable()
    {
        gameplay = World.Find<Gameplay>();
        gameplay?.OnGameStarted += GameStarted;
        ShopAPI.Instance.OnShopClosed += ShopClosed;
    }

    protected override void OnDisable()
    {
        gameplay?.OnGameStarted -= GameStarted;
        ShopAPI.Instance.OnShopClosed -= ShopClosed;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    /// <summary>
    /// The order matters. A new day clears the stored reward and draws another before SetItem looks
    /// it up, and the tasks are counted only once the event is known to be on offer.
    /// </summary>
    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.EndOfFrame;
        UiAPI.CheckIfIsUpdatedApp();
        if (UiAPI.IsNewDay())
            UiAPI.SetNewDay();
        UiAPI.SetItem();
        if (UiAPI.ItemSelected is null || !UiAPI.IsEventActive())
        {
            Withdraw();
            yield break;
        }

        CountTasks();

        // Whether this is a challenge is known only once the level is built.
        yield return Wait.Until(() => !LevelScene.IsLoading);
        // The run may have started during the wait above. Only the decoration depends on this
        // check; the progress widget and OnOffered follow in any case.
        if (IsRegularLevel && !HasRunStarted)
            MainDecorationView.Render();
        ProgressMainScreenMediator.ShowProgressMainScreen(SecondsBeforeProgress);
        OnOffered?.Invoke();
    }

    private void Withdraw()
    {
        MainMenuHider.Instance?.HideEventMainElements();
        ObjectiveMainHolder.SetActive(false);
    }

    private void CountTasks()
    {
        UiAPI.UpdateObjectivesProgressionVars();
        ShowIconAlert();
    }

    private void OpenByTap(EventPanelOpenType openType)
    {
        // HasRunStarted is tested first, so a tap during a run does not use up the click.
        if (HasRunStarted || !TakeClick())
            return;

        ShowObjectivesPage(openType);
        UiAPI.OpenObjectiveForced = true;
    }

    /// <summary>
    /// The tasks are recounted before the choice. With 4 tasks, 3 marked as done show the list, 4
    /// marked show the claim page, and 4 marked with the reward claimed show the list again.
    /// </summary>
    private void ShowTasksOrClaim(ShopItem reward)
    {
        CountTasks();
        if (UiAPI.TasksMarkedAsDone != UiAPI.Tasks.Length || UiAPI.EventItemClaimed)
        {
            LockedScreenView.Hide();
            UnlockedMediator.ShowUnlockedScreenView(reward);
            return;
        }

        HideScreens();
        ClaimMediator.ShowClaimPage(reward);
        Tracker.TrackEventAllTasksCompleted(EVENT_THEME, UiAPI.DayEventNumber);
    }

    /// <summary>
    /// Covers the locked page and the task list only. NoUnlocksView closes through its own button.
    /// </summary>
    private void HideScreens()
    {
        LockedScreenView.Hide();
        UnlockedMediator.HideUnlockedScreenView();
    }

    /// <summary>False for the second tap of a double tap.</summary>
    private bool TakeClick()
    {
        if (!canClick)
            return false;

        canClick = false;
        // Counted in real time, so a stopped game clock does not hold the next tap back.
        AfterRealTime(SecondsBetweenTaps, () => canClick = true);
        return true;
    }

    private void GameStarted()
    {
        HasRunStarted = true;
        MainMenuHider.Instance?.HideEventMainElements();
    }

    private void ShopClosed() => ProgressMainScreenMediator.ShowProgressMainScreen(SecondsBeforeProgressAfterShop);
}
