using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>The content of the queue file.</summary>
public sealed class QueueData
{
    public List<HeronRequest?>? queue;
}

/// <summary>
/// Holds what could not be sent. A request leaves the file only once it has been delivered, or when the file is
/// written again with what is still unsent, so a launch that is killed at any moment loses nothing of it.
/// </summary>
internal sealed class QueueFile
{
    private const string LogTag = "APP STATE";

    // What the file holds, as far as this launch knows; read on first need.
    private List<HeronRequest>? held;

    // The requests of the file have been handed out, and are waiting in memory or on their way.
    private bool isTaken;

    // A request of the file has been delivered since it was last written.
    private bool isDirty;

    /// <summary>
    /// Hands out copies of what the file holds, once until the next <see cref="Save"/>. The file keeps it.
    /// </summary>
    /// <param name="isOnItsWay">Whether a request that was handed out before is being posted right now.</param>
    public List<HeronRequest> TakeAll(Func<HeronRequest, bool> isOnItsWay)
    {
        if (isTaken)
            return [];

        isTaken = true;
        return [.. Held().Where(request => !isOnItsWay(request)).Select(request => request.Copy())];
    }

    /// <summary>
    /// Replaces the file with what is unsent, and with what it held that is neither handed out nor delivered yet.
    /// </summary>
    /// <param name="isOnItsWay">Whether a request that was handed out is being posted right now.</param>
    /// <returns>False when the file could not be written.</returns>
    public bool Save(IReadOnlyCollection<HeronRequest> unsent, Func<HeronRequest, bool> isOnItsWay)
    {
        var known = unsent.Select(Key).ToHashSet();
        List<HeronRequest> content =
        [
            .. Held().Where(request => (!isTaken || isOnItsWay(request)) && !known.Contains(Key(request))),
            .. unsent,
        ];
        if (!Write(content))
            return false;

        (held, isTaken, isDirty) = (content, false, false);
        return true;
    }

    /// <summary>That request has arrived. It leaves the file at the next <see cref="Flush"/>.</summary>
    public void Delivered(HeronRequest request)
    {
        var kept = Held();
        for (var i = 0; i < kept.Count; i++)
        {
            if (kept[i].url != request.url || kept[i].Text != request.Text)
                continue;

            kept.RemoveAt(i);
            isDirty = true;
            return;
        }
    }

    /// <summary>Writes the file if a request has left it.</summary>
    public void Flush()
    {
        if (isDirty)
            isDirty = !Write(Held());
    }

    /// <summary>A failure report is a copy: a request is known by what it posts, and where.</summary>
    public static string Key(HeronRequest request) => request.url + "\n" + request.Text;

    private bool Write(List<HeronRequest> requests)
    {
        var text = JsonConvert.SerializeObject(new QueueData { queue = [.. requests] });
        HeronLog.Log(LogTag, "QUEUE -> " + text);
        return Utils.SaveToFile(HeronFiles.QUEUE_DATA_FILE, text);
    }

    private List<HeronRequest> Held() => held ??= Read();

    private static List<HeronRequest> Read()
    {
        if (Utils.ReadFromFile(HeronFiles.QUEUE_DATA_FILE) is not { } text)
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
