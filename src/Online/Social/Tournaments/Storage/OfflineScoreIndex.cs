/*
 * Keeps a JSON array of keys under one setting, and reads it afresh for each change instead of
 * holding it in memory. TournamentDataStore adds a queue's key whenever it forms one, even just to
 * read, so an entry means only that scores may exist. Later the keys are parsed back into their
 * two ids.
 */
using System.Globalization;

namespace Skyvolley.Online.Social;

/// <summary>The list of the keys that hold queued scores, by which a later launch finds them.</summary>
internal static class OfflineScoreIndex
{
    private const string IndexKey = "OfflineScores_KeyIndex";
    private const string Prefix = "OfflineScores_Tournament_";

    private static readonly TaggedLog Logger = new("TOURNAMENT");

    public static string KeyOf(int tournamentId, int scheduleId) =>
        FormattableString.Invariant($"{Prefix}{tournamentId}_{scheduleId}");

    public static bool IsScoreKey(string key) => key.StartsWith(Prefix, StringComparison.Ordinal);

    public static List<string> GetAllKeysFromIndex()
    {
        try
        {
            return [.. (JsonConvert.DeserializeObject<string?[]>(Settings.GetString(IndexKey)) ?? []).OfType<string>()];
        }
        catch (JsonException)
        {
            // Unreadable text counts as an empty index, so the next added key starts a new list.
            return [];
        }
    }

    /// <summary>
    /// TournamentDataStore calls this before it stores the scores, so a kill in between leaves an
    /// entry without scores and not scores that no launch can find.
    /// </summary>
    public static void AddKeyToIndex(string key)
    {
        var keys = GetAllKeysFromIndex();
        if (!keys.Contains(key))
            Write([.. keys, key]);
    }

    /// <summary>Deletes a key's value along with its entry.</summary>
    public static void Delete(string key)
    {
        Settings.DeleteKey(key);
        // This saves the settings only if the key was listed, so callers that must have the
        // deletion stored call Settings.Save themselves.
        RemoveKeyFromIndex(key);
    }

    /// <summary>
    /// Reverses KeyOf: "OfflineScores_Tournament_12_3" becomes "12_3" and then 12 and 3. Use the
    /// ids only on true, since "12_x" fails with tournamentId already set to 12.
    /// </summary>
    public static bool ParseTournamentKey(string key, out int tournamentId, out int scheduleId)
    {
        (tournamentId, scheduleId) = (0, 0);
        if (key.Replace(Prefix, "").Split('_') is not [var tournament, var schedule])
            return false;

        try
        {
            tournamentId = int.Parse(tournament, CultureInfo.InvariantCulture);
            scheduleId = int.Parse(schedule, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Logger.Error($"Failed to parse tournament key: {key} + {exception.Message}");
            return false;
        }
    }

    private static void RemoveKeyFromIndex(string key)
    {
        var keys = GetAllKeysFromIndex();
        if (keys.Remove(key))
            Write(keys);
    }

    private static void Write(List<string> keys)
    {
        StoredJson.Save(IndexKey, keys);
        Settings.Save();
    }
}
