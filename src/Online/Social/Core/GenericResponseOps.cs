namespace Skyvolley.Online.Social;

/// <summary>What all request classes share: the choice of routes, the body, and the reading of an outcome.</summary>
public abstract class GenericResponseOps
{
    /// <summary>A request with no limit of its own still ends, after the transport's longest wait.</summary>
    protected const int NoTimeout = 0;

    internal const string ResponseIsNull = "Response is null";

    private static readonly TaggedLog WebRequestLog = new("WEB_REQUEST");

    private const long StatusOk = 200;
    private const long StatusCreated = 201;

    protected static SocialRoutes Routes => SocialRoutes.Current;

    protected static bool IsProductionEnvironment() => Routes == SocialRoutes.SocialConst;

    protected static string PrepareBodyJson<T>(T data) => JsonConvert.SerializeObject(data);

    /// <summary>Status 200 gives the record, 201 gives none, and any other status is an error.</summary>
    protected static void HandleResponse<T>(
        GenericResponse<T>? response, Action<T?>? onResponse, Action<string?>? onError)
        where T : class
    {
        switch (response?.responseCode)
        {
            case null:
                onError.Notify(ResponseIsNull);
                break;
            case StatusCreated:
                onResponse.Notify(null);
                break;
            case StatusOk:
                onResponse.Notify(response.data);
                break;
            default:
                onError.Notify(response.errorMessage);
                break;
        }
    }

    /// <summary>Passes on the code and the message of an HTTP error's body.</summary>
    protected static void HandleErrorResponse(WebRequest request, Action<long, string?>? error)
    {
        var body = SocialUtils.GetTournamentErrorResponse(request);
        error.Notify(body.ErrorCode, body.Message);
    }

    /// <summary>A handler of HTTP errors that passes on the error body's message.</summary>
    protected static Action<WebRequest> MessageTo(Action<string?>? handler) =>
        request => HandleErrorResponse(request, (_, message) => handler.Notify(message));

    /// <summary>
    /// The routine of one signed request. It ends in exactly one of the handlers, even if that one throws.
    /// </summary>
    protected static IEnumerator<Wait> Post<T>(
        string url,
        BaseData data,
        Action<GenericResponse<T>>? onResponse,
        Action<string?>? onError,
        Action<WebRequest>? onFailedResponse,
        int timeout = NoTimeout) =>
        Routes.UnsetHost is { } unset
            ? Unreachable(url, unset, onError)
            : new GenericNetworkManager<T>().PostWithResponseSocial(
                url,
                PrepareBodyJson(data),
                response => onResponse.Notify(response),
                error => onError.Notify(error),
                timeout,
                isPut: false,
                request => onFailedResponse.Notify(request));

    /// <summary>
    /// Ends as a connection error would, in a later frame, without sending anything. The line is logged where the sent
    /// requests are, because some callers keep the reason to themselves.
    /// </summary>
    private static IEnumerator<Wait> Unreachable(string url, string reason, Action<string?>? onError)
    {
        yield return Wait.Frame;
        WebRequestLog.Error($"Not sent to {url}: {reason}");
        onError.Notify(reason);
    }

    /// <summary>
    /// The routine of one signed request whose answer is a <typeparamref name="T"/> that nothing needs: any success
    /// status goes to <paramref name="onAnswered"/>, whatever the body holds.
    /// </summary>
    protected static IEnumerator<Wait> PostForStatus<T>(
        string url,
        BaseData data,
        Action? onAnswered,
        Action<string?>? onError,
        Action<WebRequest>? onFailedResponse,
        int timeout) =>
        PostForAnswer(url, data, _ => onAnswered.Notify(), onError, onFailedResponse, timeout);

    /// <summary>
    /// The routine of one signed request whose body the caller reads itself: any success status goes to
    /// <paramref name="onAnswered"/> with the answer, whatever the body holds.
    /// </summary>
    protected static IEnumerator<Wait> PostForAnswer(
        string url,
        BaseData data,
        Action<WebRequest>? onAnswered,
        Action<string?>? onError,
        Action<WebRequest>? onFailedResponse,
        int timeout) =>
        Routes.UnsetHost is { } unset
            ? Unreachable(url, unset, onError)
            : new GenericNetworkManager<object>().PostSocial(
                url,
                PrepareBodyJson(data),
                answer => onAnswered.Notify(answer),
                error => onError.Notify(error),
                timeout,
                isPut: false,
                request => onFailedResponse.Notify(request));

    /// <summary>
    /// A request for which 200 and 201 both carry the body, and an HTTP error reads "Error code: message".
    /// </summary>
    protected static IEnumerator<Wait> PostChecked<T>(
        string url, BaseData data, Action<GenericResponse<T>>? onResponse, Action<string?>? onError, int timeout)
        where T : class =>
        Post<T>(
            url,
            data,
            response => HandleResponse(response, _ => onResponse.Notify(response), onError),
            onError,
            request => HandleErrorResponse(
                request, (code, message) => onError.Notify(FormattableString.Invariant($"Error {code}: {message}"))),
            timeout);

    /// <summary>
    /// Sends a checked request at once. The task gives the body, if any, or fails with the error's text.
    /// </summary>
    protected static async Task<T?> PostAsync<T>(string url, BaseData data, int timeout)
        where T : class
    {
        var outcome = new TaskCompletionSource<T?>();
        Requests.Start(PostChecked<T>(
            url,
            data,
            response => outcome.SetResult(response.data),
            error => outcome.SetException(new Exception(error ?? "")),
            timeout));
        return await outcome.Task;
    }
}
