namespace Skyvolley.Sdk;

internal static class ServiceCall
{
    private const int TimeoutSeconds = 10;

    /// <summary>
    /// A routine that posts a record in its envelope, and ends with the answer, a failure or the time-out.
    /// </summary>
    public static IEnumerator<Wait> Ask<T>(
        this HeronCore core, string path, BaseData record, string logTag, Action<GenericResponse<T>>? onResponse)
    {
        var request = new HeronRequest(core.Account.UrlOf(path), BaseData.ForCurrentSession(record));
        return new GenericNetworkManager<T>().PostWithResponse(
            request.url,
            HeronData.WrapText(request),
            onResponse,
            error => HeronLog.LogError(logTag, error),
            TimeoutSeconds);
    }
}
