using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>The content of the queue file.</summary>
public sealed class QueueData
{
    public List<HeronRequest?>? queue;
}

/// <summary>
/// Holds what could not be sent. A request is either here or in memory, never both, so it is posted once.
/// </summary>
internal sealed class QueueFile
{
    private const string LogTag = "APP STATE";

    // The requests were taken, but the file could not be emptied.
    private bool isStale;

    /// <summary>Adds to what has not been taken yet, up to the limit.</summary>
    /// <returns>False when the file could not be written.</returns>
    public bool Append(IEnumerable<HeronRequest> requests, int limit)
    {
        var text = JsonConvert.SerializeObject(new QueueData { queue = [.. Read().Concat(requests).Take(limit)] });
        HeronLog.Log(LogTag, "QUEUE -> " + text);
        var written = Utils.SaveToFile(HeronFiles.QUEUE_DATA_FILE, text);
        isStale &= !written;
        return written;
    }

    public List<HeronRequest> TakeAll()
    {
        var requests = Read();
        if (requests.Count > 0)
            isStale = !Utils.SaveToFile(HeronFiles.QUEUE_DATA_FILE, "");
        return requests;
    }

    private List<HeronRequest> Read()
    {
        if (isStale || Utils.ReadFromFile(HeronFiles.QUEUE_DATA_FILE) is not { } text)
            return [];

        HeronLog.Log(LogTag, "QUEUE <- " + text);
        try
        {
            return [.. JsonConvert.DeserializeObject<QueueData>(text)?.queue?.OfType<HeronRequest>() ?? []];
        }
        catch (JsonException exception)
        {
            HeronLog.LogError(LogTag, "Failed to deserialize queue data: " + exception.Message);
            Utils.SaveToFile(HeronFiles.QUEUE_DATA_FILE, "");
        }
        catch (Exception exception)
        {
            HeronLog.LogError(LogTag, "Error rebuilding queue: " + exception.Message);
        }

        return [];
    }
}
