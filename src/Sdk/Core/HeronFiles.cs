/*
 * Names the files that carry state from one launch to the next. Changing a value abandons the file
 * of existing players: with another RemoteConfig name, Restore would find no text and report a
 * first open.
 */
namespace Skyvolley.Sdk;

/// <summary>The SDK's files in the data folder.</summary>
public static class HeronFiles
{
    public const string RemoteConfig = "HERON_REMOTE_CONFIG_DATA";
    public const string UserId = "USER_DB_ID";
    public const string CachedOpenResponse = "CACHED_OPEN_RESPONSE";
    public const string InstallTime = "HERON_FIRST_OPEN_TIME";
    public const string InstallDate = "HERON_CV_INSTALL_DATE";
    public const string FirstOpenTime = "FIRST_OPEN_TS";
    public const string TimeSpent = "Time_Spend";
    public const string OfflineFlag = "OFFLINE_FLAG";
    public const string QUEUE_DATA_FILE = "HERON_DATA_QUEUE_";
    public const string Device = "HERON_DEVICE";
}
