/*
 * Keeps debug choices in Settings: an on/off flag for each override, plus the chosen event day or
 * the index of a level list. The base class restores the flag in OnStart and flips it on a tap;
 * the derived classes call it first and then restore their own value. A value can be changed while
 * its flag is off, since neither stepping method looks at the flag.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>A stored override of the remote configuration, which a tick switches on and off.</summary>
public abstract class CheatMenuOverride(string enabledKey) : Component
{
    private bool cheatEnabled;

    public required SceneObject Tick { get; init; }

    public virtual void ButtonEnabled()
    {
        cheatEnabled = !cheatEnabled;
        UpdateTick();
        Settings.SetInt(enabledKey, cheatEnabled ? 1 : 0);
    }

    public void UpdateTick() => Tick.SetActive(cheatEnabled);

    /// <summary>
    /// Does nothing when the world has no CheatMenuManager, because the assignment is skipped on
    /// null.
    /// </summary>
    protected static void RestartOnClose() => World.Find<CheatMenuManager>()?.LevelNumberChanged = true;

    protected override void OnStart()
    {
        cheatEnabled = Settings.GetInt(enabledKey) == 1;
        UpdateTick();
    }
}

/// <summary>Overrides the day of the daily event.</summary>
public sealed class CheatMenuEventDay() : CheatMenuOverride(DebugOverrideKeys.EventDayEnabled)
{
    private const int LastDay = 14;

    private int day = 1;

    public required Label TxtDay { get; init; }

    public override void ButtonEnabled()
    {
        // Flips and stores the flag before the reload below, which would otherwise run with the
        // old setting.
        base.ButtonEnabled();
        ObjectivesSystem.Instance.LoadTodaysProgression();
    }

    public void ButtonAddRemoveDay(int value)
    {
        Show(CheatMenuManager.Wrap(day + value, LastDay));
        // Show has already put the new day into the field, so this stores the wrapped day and not
        // the raw sum.
        Settings.SetInt(DebugOverrideKeys.EventDay, day);
        ObjectivesSystem.Instance.LoadTodaysProgression();
        RestartOnClose();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Show(Settings.GetInt(DebugOverrideKeys.EventDay, 1));
    }

    private void Show(int chosen) => (day, TxtDay.Text) = (chosen, FormattableString.Invariant($"DAY {chosen}"));
}

/// <summary>Overrides the list of levels.</summary>
public sealed class CheatMenuProgression() : CheatMenuOverride(DebugOverrideKeys.ProgressionsEnabled)
{
    private CheatProgression[] progressions = [];
    private int indexProgression;

    public required Label TxtProgressionName { get; init; }

    public void ButtonChangeProgression(int value)
    {
        if (progressions.Length == 0)
            return;

        var index = indexProgression + value;
        // Only stepping below zero is handled here; Show turns an index past the end into 0. With
        // three lists, 0 - 1 gives 2, and 2 + 1 gives 3, which becomes 0.
        Show(index < 0 ? progressions.Length - 1 : index);
        Settings.SetInt(DebugOverrideKeys.ProgressionIndex, indexProgression);
        RestartOnClose();
    }

    protected override void OnStart()
    {
        base.OnStart();
        progressions = RemoteConfigAPI.CHEAT_PROGRESSIONS.CheatProgressions;
        // Needs the list loaded above, as a stored index that no longer fits it falls back to 0.
        Show(Settings.GetInt(DebugOverrideKeys.ProgressionIndex));
    }

    private void Show(int index)
    {
        indexProgression = index >= 0 && index < progressions.Length ? index : 0;
        TxtProgressionName.Text = progressions.ElementAtOrDefault(indexProgression)?.Name ?? "";
    }
}
