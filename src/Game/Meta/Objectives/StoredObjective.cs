/*
 * Keeps the day's tasks in a single settings string, written by SaveFresh or Save and read back by
 * Load. Entries carry no position or difficulty, so their order must stay that of the day's
 * objectives, with which ObjectivesSystem pairs them.
 */
using System.Globalization;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>One entry of the stored progress, which reads "kill_enemies,3,12,False|earn_coins,950,900,True".</summary>
internal readonly record struct StoredObjective(ObjectiveType Type, int Completed, int Target, bool IsMarkedAsDone)
{
    private const char Separator = '|';

    // Only a day's first text spells its boolean in lower case. Reading takes either spelling.
    private const string FreshFormat = "{0},0,{2},false";
    private const string Format = "{0},{1},{2},{3}";

    /// <returns>Null when any entry is unreadable.</returns>
    public static StoredObjective[]? Load()
    {
        var entries = Settings.GetString(PlayerPrefsConstants.ObjectiveProgressions).Split(Separator);
        // Parse gives null for a bad entry and OfType drops it, so a shorter array betrays the
        // damage: two entries with one unreadable leave 1 against 2, and the whole text is
        // refused.
        var read = entries.Select(Parse).OfType<StoredObjective>().ToArray();
        return read.Length == entries.Length ? read : null;
    }

    public static void SaveFresh(IEnumerable<ObjectiveProgression> progressions) => Save(progressions, FreshFormat);

    public static void Save(IEnumerable<ObjectiveProgression> progressions) => Save(progressions, Format);

    /// <summary>
    /// FreshFormat skips arguments 1 and 3, so it writes 0 and false whatever the task holds. The
    /// field order must match the one Parse expects.
    /// </summary>
    private static void Save(IEnumerable<ObjectiveProgression> progressions, string format)
    {
        var entries = progressions.Select(task => string.Format(
            CultureInfo.InvariantCulture, format,
            task.ObjectiveConfig.Type, task.Completed, task.ObjectiveConfig.Target, task.IsMarkedAsDone));
        Settings.SetString(PlayerPrefsConstants.ObjectiveProgressions, string.Join(Separator, entries));
    }

    /// <summary>
    /// Exactly four fields are accepted, so a name containing a comma would make its entry
    /// unreadable.
    /// </summary>
    private static StoredObjective? Parse(string entry) =>
        entry.Split(',') is [var name, var completedText, var targetText, var doneText]
        && RecordText.ToEnumerator<ObjectiveType>(name) is { } type
        && int.TryParse(completedText, CultureInfo.InvariantCulture, out var completed)
        && int.TryParse(targetText, CultureInfo.InvariantCulture, out var target)
        && bool.TryParse(doneText, out var done)
            ? new StoredObjective(type, completed, target, done)
            : null;
}
