using System.Runtime.Serialization;

namespace Skyvolley.Sdk;

/// <summary>One record on its way: in the queue, in the queue file, or in a report of failure.</summary>
public sealed class HeronRequest
{
    private const int BackOffSteps = 6;

    // Made off the frame, so that queueing a record there takes no memory for its request.
    private static readonly MadeAhead<HeronRequest> Blanks = new(static () => new HeronRequest());

    public string url = "";

    /// <summary>The record's text. One made by <see cref="Unwritten"/> is read through <see cref="Text"/>.</summary>
    public string data = "";

    public int tryCount;
    public long lastTryTS;
    public bool isOffline;

    /// <summary>Of the last failure; zero when no answer came.</summary>
    public int statusCode;

    // The record whose text is still to be written. Nobody changes it, so any thread may write it, twice alike.
    private BaseData? unwritten;

    public HeronRequest() { }

    public HeronRequest(string url, BaseData record) => (this.url, data) = (url, JsonText.Of(record));

    /// <summary>
    /// The text of a record that nobody changes any more is written when it is first needed: for a record that is
    /// posted, on the web client's thread, and not in the frame that queued it.
    /// </summary>
    internal static HeronRequest Unwritten(string url, BaseData record)
    {
        var request = Blanks.Take();
        (request.url, request.unwritten) = (url, record);
        return request;
    }

    /// <summary>The record's text, written now if it has not been.</summary>
    internal string Text
    {
        get
        {
            if (Volatile.Read(ref unwritten) is { } record)
            {
                data = JsonText.Of(record);
                Volatile.Write(ref unwritten, null);
            }

            return data;
        }
    }

    internal HeronRequest Copy() => (HeronRequest)MemberwiseClone();

    /// <summary>The wait doubles with every try, and after 32 seconds begins again at one.</summary>
    internal bool IsDue(long now) => now - lastTryTS > TimeSpan.MillisecondsPerSecond << (tryCount % BackOffSteps);

    [OnSerializing]
    private void WriteText(StreamingContext context) => _ = Text;
}

/// <summary>The envelope that is signed and posted. The service reads the record as JSON inside a string.</summary>
public sealed class HeronData
{
    public string data = "";
    public long current_session_id;
    public bool is_offline;
    public bool is_fail;

    // Whose text goes into data when the envelope itself is written.
    private HeronRequest? around;

    internal static string WrapText(HeronRequest request) => JsonText.Of(Around(request));

    /// <summary>
    /// What goes around the request now. Its text, in UTF-8, is what is signed and posted; the record's own text is
    /// written into it only then.
    /// </summary>
    internal static HeronData Around(HeronRequest request) => Around(
        request, HeronCore.Required.GetCurrentSession().GetSessionID(), request.isOffline, request.statusCode > 0);

    /// <summary>The same, from what was read of the request and its session on the frame loop.</summary>
    internal static HeronData Around(HeronRequest request, long sessionID, bool isOffline, bool isFail) => new()
    {
        around = request,
        current_session_id = sessionID,
        is_offline = isOffline,
        is_fail = isFail,
    };

    [OnSerializing]
    private void WriteText(StreamingContext context)
    {
        if (around is { } request)
            data = request.Text;
    }
}
