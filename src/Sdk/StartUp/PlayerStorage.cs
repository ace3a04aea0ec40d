using Newtonsoft.Json.Linq;

namespace Skyvolley.Sdk;

/// <summary>The player's data on the server. This game keeps nothing there, so it goes back as it came.</summary>
internal sealed class PlayerStorage(HeronCore core)
{
    private const string LogTag = "STORAGE";

    private JToken? content;

    /// <summary>Ends when both requests have been answered, have failed or have timed out.</summary>
    public IEnumerator<Wait> Load()
    {
        var storage = core.StartRoutine(
            core.Ask<JToken>(Endpoints.StorageDownload, new BaseData(), LogTag, answer => content = answer.data));
        var collectibles = core.StartRoutine(core.Ask<JToken>(Endpoints.Collectibles, new BaseData(), LogTag, null));
        yield return Wait.Until(() => storage.IsDone && collectibles.IsDone);
    }

    public void SaveIfLoaded()
    {
        if (content is null)
            return;

        HeronLog.Log(LogTag, "Saving storage data");
        var record = BaseData.ForCurrentSession(new StorageData { storage = content });
        core.Requests.Post(new HeronRequest(core.Account.UrlOf(Endpoints.StorageUpload), record));
    }

    private sealed class StorageData : BaseData
    {
        public required JToken storage;
    }
}
