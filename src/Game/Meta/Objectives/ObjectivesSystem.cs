using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>
/// Today's objectives of the daily event: their progress, which survives a relaunch, and their replacement.
/// </summary>
public sealed class ObjectivesSystem : Singleton<ObjectivesSystem>
{
    /// <summary>The stored flag that the event's panel has been opened in this launch.</summary>
    public const string OpenObjectiveForcedKey = "OpenObjectiveForced";

    private const float SecondsAfterPremiumUnlock = 0.2f;

    private ObjectiveConfig[] dayObjectives = [];

    /// <summary>In the day's order. Null while the event has no objectives for today.</summary>
    public ObjectiveProgression[]? Progressions { get; set; }

    /// <summary>The day of the event that the stored progress belongs to.</summary>
    public int lastDailyObjectivesDay
    {
        get => Settings.GetInt(PlayerPrefsConstants.LastDailyObjectivesDay);
        set => Settings.SetInt(PlayerPrefsConstants.LastDailyObjectivesDay, value);
    }

    public TimeSpan RemainingTimeUntilNewObjectives => TimeSpan.FromDays(1) - Time.LocalNow.TimeOfDay;

    private static bool IsUnlocked =>
        Settings.GetInt(PlayerPrefsConstants.ObjectiveUnlockAdsWatched)
        >= RemoteConfigAPI.ObjectiveRewardedVideoRequirement;

    /// <summary>The day is worked out only here, so midnight changes nothing in the middle of play.</summary>
    public void LoadTodaysProgression()
    {
        var day = RemoteConfigAPI.CurrentObjectiveDay;
        if (RemoteConfigAPI.GetDailyObjectives(day) is not { } entry)
        {
            Progressions = null;
            return;
        }

        if (day == lastDailyObjectivesDay)
            LoadProgressions(entry.Objectives);
        else
            CreateProgressions(entry.Objectives);
        lastDailyObjectivesDay = day;
    }

    public void CreateProgressions(ObjectiveConfig[] configs)
    {
        dayObjectives = configs;
        Progressions =
            [.. configs.Select((own, i) => NewTask(i, own.ObjectiveType, own.ObjectiveDifficulty, own.Target))];
        StoredObjective.SaveFresh(Progressions);
    }

    /// <summary>
    /// Pairs the stored progress with the day's objectives by position, or starts afresh if it does not fit.
    /// </summary>
    public void LoadProgressions(ObjectiveConfig[] configs)
    {
        if (StoredObjective.Load() is not { } stored || stored.Length != configs.Length)
        {
            CreateProgressions(configs);
            return;
        }

        dayObjectives = configs;
        Progressions = new ObjectiveProgression[stored.Length];
        foreach (var (i, entry) in stored.Index())
        {
            var task = Progressions[i] = NewTask(i, entry.Type, configs[i].ObjectiveDifficulty, entry.Target);
            (task.Completed, task.IsMarkedAsDone) = (entry.Completed, entry.IsMarkedAsDone);
        }
    }

    public void SaveProgressions()
    {
        if (Progressions is not null)
            StoredObjective.Save(Progressions);
    }

    /// <summary>
    /// Credits the round and starts a new one. While the event is locked or off, the round goes on instead.
    /// </summary>
    public void UpdateObjectivesProgression()
    {
        if (!IsUnlocked || Progressions is null)
            return;

        var round = RoundInfoManager.Instance.GetRoundInfo();
        foreach (var task in Progressions)
            ObjectiveRules.Credit(task, round);
        round.Clear();
        SaveProgressions();
    }

    /// <summary>False when the event has no other type of objective to offer. Ask before charging for a swap.</summary>
    public bool CanSwapObjective(ObjectiveDifficulty difficulty) => ReplacementsByDay(difficulty).Length > 0;

    /// <summary>Replaces an objective with one of a type that is not on today's list, if there is one.</summary>
    public void SwapObjectiveWithNewOne(ObjectiveType type, ObjectiveDifficulty difficulty)
    {
        if (Progressions is null || ReplacementsByDay(difficulty) is not [_, ..] days)
            return;

        var newType = Chance.Game.Pick(Chance.Game.Pick(days));
        var target = Math.Max(RemoteConfigAPI.GetRandomTargetForObjectiveDifficulty(newType, difficulty), 1);
        for (var i = 0; i < Progressions.Length; i++)
        {
            if (Progressions[i].ObjectiveConfig.ObjectiveType == type)
                Progressions[i] = NewTask(i, newType, difficulty, target);
        }

        SaveProgressions();
    }

    public void MarkObjectiveAsDone(ObjectiveType type)
    {
        Find(type)?.IsMarkedAsDone = true;
        SaveProgressions();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
            return;

        World.SceneLoaded += HandleSceneLoaded;
        if (World.Find<IdleIncrementMediator>() is { } upgrades)
        {
            upgrades.OnArrowUpgraded += HandleUpgraded;
            upgrades.OnIncomeUpgraded += HandleUpgraded;
        }

        ShopAPI.Instance.OnBoughtSomething += HandleBought;
        LoadTodaysProgression();
        Settings.SetInt(OpenObjectiveForcedKey, 0);
    }

    private void HandleSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex == SceneIndex.Level)
            UpdateObjectivesProgression();
    }

    private void HandleUpgraded(PaymentType payment, int level) => UpdateObjectivesProgression();

    private void HandleBought(ShopItem item)
    {
        if (item.tabCategory == TabCategory.PREMIUM)
            AfterRealTime(SecondsAfterPremiumUnlock, UpdateObjectivesProgression);
    }

    private ObjectiveProgression? Find(ObjectiveType type) =>
        Progressions?.FirstOrDefault(task => task.ObjectiveConfig.ObjectiveType == type);

    private ObjectiveType[][] ReplacementsByDay(ObjectiveDifficulty difficulty)
    {
        var all = RemoteConfigAPI.ALL_OBJECTIVES;
        return [.. all.DailyObjectives.Select(Eligible).Where(types => types.Length > 0)];

        ObjectiveType[] Eligible(DailyObjectivesConfig day) =>
        [
            .. day.Objectives.Where(objective => objective.IsReadable).Select(objective => objective.ObjectiveType)
                .Where(type => Find(type) is null && all.TargetRange(type, difficulty).Max > 0),
        ];
    }

    /// <summary>
    /// Whether it is one-time is not stored, so new, loaded and swapped tasks all work that out here.
    /// </summary>
    private ObjectiveProgression NewTask(int position, ObjectiveType type, ObjectiveDifficulty difficulty, int target)
    {
        var remote = dayObjectives.ElementAtOrDefault(position);
        return new(new ObjectiveConfig
        {
            Type = type.ToString(),
            Difficulty = difficulty.ToString(),
            Target = target,
            IsOneTime = type.isOneTimeObjective() || (remote is { IsOneTime: true } && remote.ObjectiveType == type),
        });
    }
}
