namespace Skyvolley.Online.Social;

/// <summary>Records kept as JSON texts in the stored settings.</summary>
internal static class StoredJson
{
    private static readonly TaggedLog JsonFailures = new("TournamentDataStoreInternalJson");
    private static readonly TaggedLog OtherFailures = new("TournamentDataStoreInternal");

    public static void Save<T>(string key, T data) => Settings.SetString(key, JsonConvert.SerializeObject(data));

    /// <summary>False when the key is unset or unreadable. An unreadable value stays until it is overwritten.</summary>
    public static bool TryLoad<T>(string key, out T? data)
        where T : class
    {
        data = null;
        var text = Settings.GetString(key);
        if (text.Length == 0)
            return false;

        try
        {
            data = JsonConvert.DeserializeObject<T>(text);
            return true;
        }
        catch (Exception exception)
        {
            (exception is JsonException ? JsonFailures : OtherFailures).Error(exception.Message);
            return false;
        }
    }
}
