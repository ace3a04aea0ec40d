namespace Skyvolley.Sdk;

/// <summary>One record on its way: in the queue, in the queue file, or in a report of failure.</summary>
public sealed class HeronRequest
{
    private const int BackOffSteps = 6;

    public string url = "";
    public string data = "";
    public int tryCount;
    public long lastTryTS;
    public bool isOffline;

    /// <summary>Of the last failure; zero when no answer came.</summary>
    public int statusCode;

    public HeronRequest() { }

    public HeronRequest(string url, BaseData record) => (this.url, data) = (url, JsonText.Of(record));

    internal HeronRequest Copy() => (HeronRequest)MemberwiseClone();

    /// <summary>The wait doubles with every try, and after 32 seconds begins again at one.</summary>
    internal bool IsDue(long now) => now - lastTryTS > TimeSpan.MillisecondsPerSecond << (tryCount % BackOffSteps);
}

/// <summary>The envelope that is signed and posted. The service reads the record as JSON inside a string.</summary>
public sealed class HeronData
{
    public string data = "";
    public long current_session_id;
    public bool is_offline;
    public bool is_fail;

    internal static string WrapText(HeronRequest request) => JsonText.Of(Around(request));

    /// <summary>What goes around the request now. Its text, in UTF-8, is what is signed and posted.</summary>
    internal static HeronData Around(HeronRequest request) => new()
    {
        data = request.data,
        current_session_id = HeronCore.Required.GetCurrentSession().GetSessionID(),
        is_offline = request.isOffline,
        is_fail = request.statusCode > 0,
    };
}
