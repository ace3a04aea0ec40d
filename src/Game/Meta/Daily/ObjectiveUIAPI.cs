using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>What the daily event's panel keeps for the day: its reward, its refreshes and its task counts.</summary>
public sealed class ObjectiveUIAPI : Singleton<ObjectiveUIAPI>
{
    public const string EVENT_THEME = "spring_event";

    /// <summary>The dashboards know the panel's closing by this older theme.</summary>
    public const string ClosingTheme = "valentines_day";

    private const string ClaimedKey = "EventItemClaimed";
    private const string DayItemKey = "EventDayItem";
    private const string LastDayKey = "EventItemLastDayGet";
    private const string ReportedKey = "TasksCompletedToday";
    private const string CoinRefreshesKey = "TimesLeftToRefreshTasks";
    private const string UpdatedAppKey = "UpdatedApp";
    private const string LastAutoOpeningKey = "LastShowObjectiveAuto";
    private const string NoneReported = "0000";
    private const int CoinRefreshesPerDay = 2;

    public int AdsRequiredToUnlock { get; } = RemoteConfigAPI.ObjectiveRewardedVideoRequirement;

    public int PriceToRefreshWithCoins { get; } = RemoteConfigAPI.ObjectiveRefreshCost;

    /// <summary>The day's reward. Null when no special skin is left.</summary>
    public ShopItem? ItemSelected { get; private set; }

    /// <summary>As last counted by <see cref="UpdateObjectivesProgressionVars"/>.</summary>
    public int TasksCompleted { get; private set; }

    /// <inheritdoc cref="TasksCompleted"/>
    public int TasksMarkedAsDone { get; private set; }

    /// <summary>Never reset, so the event stays unlocked on later days.</summary>
    public int AdsWatched
    {
        get => Settings.GetInt(PlayerPrefsConstants.ObjectiveUnlockAdsWatched);
        set => Settings.SetInt(PlayerPrefsConstants.ObjectiveUnlockAdsWatched, value);
    }

    public bool EventItemClaimed
    {
        get => Settings.GetInt(ClaimedKey) == 1;
        set => Settings.SetInt(ClaimedKey, value ? 1 : 0);
    }

    /// <summary>One character for each task: 1 once its completion has been reported.</summary>
    public string TasksCompletedToday
    {
        get => Settings.GetString(ReportedKey, NoneReported);
        set => Settings.SetString(ReportedKey, value);
    }

    public string DayItem
    {
        get => Settings.GetString(DayItemKey);
        set => Settings.SetString(DayItemKey, value);
    }

    public int LastDayEventPlayed
    {
        get => Settings.GetInt(LastDayKey);
        set => Settings.SetInt(LastDayKey, value);
    }

    public int TimesLeftToRefreshWithCoins
    {
        get => Settings.GetInt(CoinRefreshesKey, CoinRefreshesPerDay);
        set => Settings.SetInt(CoinRefreshesKey, value);
    }

    /// <summary>The level at which the panel last opened by itself.</summary>
    public int LastShowObjectiveAuto
    {
        get => Settings.GetInt(LastAutoOpeningKey, 1);
        set => Settings.SetInt(LastAutoOpeningKey, value);
    }

    /// <summary>The panel has been opened in this launch.</summary>
    public bool OpenObjectiveForced
    {
        get => Settings.GetInt(ObjectivesSystem.OpenObjectiveForcedKey) == 1;
        set => Settings.SetInt(ObjectivesSystem.OpenObjectiveForcedKey, value ? 1 : 0);
    }

    public int DayEventNumber => ObjectivesSystem.Instance.lastDailyObjectivesDay;

    public int ActualLevel => StoredLevel.Value;

    public bool IsUnlocked => AdsWatched >= AdsRequiredToUnlock;

    /// <summary>Empty while the event has none for today.</summary>
    public ObjectiveProgression[] Tasks => ObjectivesSystem.Instance.Progressions ?? [];

    public int GetCountRefresh(int position) => Settings.GetInt(RefreshKey(position));

    public void SetCountRefresh(int position, int count) => Settings.SetInt(RefreshKey(position), count);

    public bool IsNewDay() => LastDayEventPlayed != DayEventNumber;

    public bool IsEventActive() => ActualLevel >= RemoteConfigAPI.ObjectiveInitialLevel && Tasks.Length > 0;

    public void SetNewDay()
    {
        LastDayEventPlayed = DayEventNumber;
        EventItemClaimed = false;
        DayItem = "";
        TasksCompletedToday = NoneReported;
        TimesLeftToRefreshWithCoins = CoinRefreshesPerDay;
        CleanCountRefresh();
        SetNewItem();
    }

    public void CleanCountRefresh()
    {
        for (var position = 0; position < Tasks.Length; position++)
            SetCountRefresh(position, 0);
    }

    public void SetNewItem()
    {
        ItemSelected = ShopAPI.Instance.GetRandomLockedItem(TabCategory.SPECIAL);
        if (ItemSelected is not null)
            DayItem = ItemSelected.keyName;
    }

    /// <summary>Takes up the stored reward, or draws another if the player has come by it some other way.</summary>
    public void SetItem()
    {
        ItemSelected = ShopAPI.Instance.GetItemByName(DayItem);
        if (ItemSelected is null || (ItemSelected.IsUnlocked && !EventItemClaimed))
            SetNewItem();
    }

    public void UpdateObjectivesProgressionVars()
    {
        if (ObjectivesSystem.Instance.Progressions is null)
            ObjectivesSystem.Instance.LoadTodaysProgression();

        TasksCompleted = Tasks.Count(task => task.IsComplete);
        TasksMarkedAsDone = Tasks.Count(task => task.IsMarkedAsDone);
        CheckIfTaskIsCompleted();
    }

    /// <summary>Reports each completed task once.</summary>
    public void CheckIfTaskIsCompleted()
    {
        var reported = TasksCompletedToday.PadRight(Tasks.Length, '0').ToCharArray();
        foreach (var (position, task) in Tasks.Index())
        {
            if (!task.IsComplete || reported[position] != '0')
                continue;

            reported[position] = '1';
            Tracker.TrackEventTaskCompleted(EVENT_THEME, task.ObjectiveConfig.Type, TasksCompleted, DayEventNumber);
        }

        TasksCompletedToday = new string(reported);
    }

    /// <summary>The automatic openings are counted from the level at which the player first met the event.</summary>
    public void CheckIfIsUpdatedApp()
    {
        if (Settings.GetInt(UpdatedAppKey) == 1)
            return;

        LastShowObjectiveAuto = ActualLevel;
        Settings.SetInt(UpdatedAppKey, 1);
    }

    private static string RefreshKey(int position) => FormattableString.Invariant($"TaskRefresh{position}");
}
