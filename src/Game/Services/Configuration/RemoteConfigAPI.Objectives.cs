using Skyvolley.Game.Meta;

namespace Skyvolley.Game.Services;

// The daily event's record, and what is worked out from it.
public static partial class RemoteConfigAPI
{
    private static readonly AppLocal<AllObjectivesConfig> _allObjectivesConfig =
        new(() => RemoteRecord.Read<AllObjectivesConfig>("Objectives") is { } remote
            && NoneNegative("Objectives", [remote.RefreshCost, .. remote.DailyObjectives
                .SelectMany(day => day.Objectives.Select(objective => objective.Target))])
                ? remote
                : AllObjectivesConfig.BuiltIn());

    public static AllObjectivesConfig ALL_OBJECTIVES =>
        IsDeveloping ? AllObjectivesConfig.BuiltIn() : _allObjectivesConfig.Value;

    public static int LastObjectiveDay => ALL_OBJECTIVES.DailyObjectives.LastOrDefault()?.Day ?? 0;

    public static int ObjectiveRewardedVideoRequirement => ALL_OBJECTIVES.RewardedVideos;

    public static int ObjectiveRefreshCost => ALL_OBJECTIVES.RefreshCost;

    public static int ObjectiveInitialLevel => ALL_OBJECTIVES.InitialLevel;

    public static int ObjectiveLevelsForOpenAuto => ALL_OBJECTIVES.LevelsForOpenAuto;

    public static int ObjectiveMainScreenDecoration => ALL_OBJECTIVES.MainScreenDecoration;

    /// <summary>
    /// 1 in the first 24 hours of the event; 0 or less before it, and 0 when its start is unreadable.
    /// </summary>
    public static int CurrentObjectiveDay
    {
        get
        {
            if (Settings.GetInt(DebugOverrideKeys.EventDayEnabled) == 1)
                return Settings.GetInt(DebugOverrideKeys.EventDay, 1);

            var text = ALL_OBJECTIVES.Begins;
            if (RecordText.ToDate(text) is { } begins)
                return (int)MathF.Ceiling((float)(Time.LocalNow - begins).TotalDays);

            Log.Error($"The daily event is off: its start \"{text}\" is not a date.");
            return 0;
        }
    }

    /// <summary>That day's objectives, with a target drawn for each that has none.</summary>
    /// <returns>
    /// Null when the event has no such day, or the day holds an objective that this build cannot read.
    /// </returns>
    public static DailyObjectivesConfig? GetDailyObjectives(int day)
    {
        if (ALL_OBJECTIVES.DailyObjectives.FirstOrDefault(entry => entry.Day == day) is not { } found)
            return null;

        if (found.Objectives.FirstOrDefault(objective => !objective.IsReadable) is { } unknown)
        {
            Log.Error($"Day {day} of the daily event is off: unknown objective {unknown.Type} ({unknown.Difficulty}).");
            return null;
        }

        foreach (var objective in found.Objectives.Where(objective => objective.Target == 0))
        {
            objective.Target =
                GetRandomTargetForObjectiveDifficulty(objective.ObjectiveType, objective.ObjectiveDifficulty);
        }

        return found;
    }

    public static int GetRandomTargetForObjectiveDifficulty(ObjectiveType type, ObjectiveDifficulty difficulty)
    {
        var (min, max) = ALL_OBJECTIVES.TargetRange(type, difficulty);
        return (int)Chance.Game.NextInt64(min, max + 1L);
    }
}
