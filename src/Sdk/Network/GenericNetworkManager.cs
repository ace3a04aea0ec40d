namespace Skyvolley.Sdk;

/// <summary>
/// Signed JSON requests whose answer is a <typeparamref name="T"/>, as routines for the caller to start. The core must
/// exist when one is made. Nothing is retried here.
/// </summary>
public sealed class GenericNetworkManager<T>
{
    private const string LogTag = "WEB_REQUEST";

    private readonly string _gameID = HeronCore.Required.gameID;
    private readonly string _gameSecret = HeronCore.Required.gameSecret;

    /// <param name="timeout">In seconds of game time.</param>
    public IEnumerator<Wait> PostWithResponse(
        string url,
        string? bodyJsonString,
        Action<GenericResponse<T>>? onResponse,
        Action<string>? onError,
        int? timeout = null,
        bool isPut = false)
    {
        using var request = CreateRequest(url, bodyJsonString, isPut).Send();
        var start = Time.Game;
        while (!request.IsDone)
        {
            if (Time.Game - start > timeout)
            {
                onError.Raise("Request timed out.");
                yield break;
            }

            yield return Wait.Frame;
        }

        ProcessResponse(request, onResponse, onError, bodyJsonString);
    }

    /// <summary>An answer with an error status goes whole to <paramref name="onFailedResponse"/>.</summary>
    /// <param name="timeout">In seconds of the host's clock; zero is the longest that any request waits.</param>
    public IEnumerator<Wait> PostWithResponseSocial(
        string url,
        string? bodyJsonString,
        Action<GenericResponse<T>>? onResponse,
        Action<string>? onError,
        int timeout,
        bool isPut = false,
        Action<WebRequest>? onFailedResponse = null) =>
        PostSocial(
            url,
            bodyJsonString,
            onResponse is null ? null : request => Answer(request, onResponse, onError),
            onError,
            timeout,
            isPut,
            onFailedResponse);

    /// <summary>
    /// As <see cref="PostWithResponseSocial"/>, for a request whose answer is its status: any success goes to
    /// <paramref name="onAnswered"/> whatever the body holds, since the body is not read.
    /// </summary>
    public IEnumerator<Wait> PostSocial(
        string url,
        string? bodyJsonString,
        Action<WebRequest>? onAnswered,
        Action<string>? onError,
        int timeout,
        bool isPut = false,
        Action<WebRequest>? onFailedResponse = null)
    {
        using var request = CreateRequest(url, bodyJsonString, isPut);
        request.TimeoutSeconds = timeout;
        request.Send();
        while (!request.IsDone)
            yield return Wait.Frame;

        ProcessResponseSocial(request, onAnswered, onError, bodyJsonString, onFailedResponse);
    }

    /// <remarks>
    /// Only the reading of the answer can fail the request: a handler that throws is reported as a listener's fault,
    /// and no other handler is then told of an error.
    /// </remarks>
    private static void ProcessResponse(
        WebRequest request, Action<GenericResponse<T>>? onResponse, Action<string>? onError, string? bodyJsonString)
    {
        if (!Logged(request, bodyJsonString, onError))
            return;

        if (request.Result == WebResult.Success)
        {
            Answer(request, onResponse, onError);
            return;
        }

        LogRequest(request, bodyJsonString);
        onError.Raise("Request Error");
    }

    private static void Answer(WebRequest request, Action<GenericResponse<T>>? onResponse, Action<string>? onError)
    {
        GenericResponse<T> response;
        try
        {
            response = new GenericResponse<T>(request);
        }
        catch (Exception exception)
        {
            onError.Raise(exception.Message);
            return;
        }

        onResponse.Raise(response);
    }

    /// <inheritdoc cref="ProcessResponse"/>
    private static void ProcessResponseSocial(
        WebRequest request,
        Action<WebRequest>? onAnswered,
        Action<string>? onError,
        string? bodyJsonString,
        Action<WebRequest>? onFailedResponse)
    {
        if (!Logged(request, bodyJsonString, onError))
            return;

        if (request.Result == WebResult.Success)
            onAnswered.Raise(request);
        else if (request.Result == WebResult.ProtocolError)
            onFailedResponse.Raise(request);
        else
            onError.Raise(request.Error ?? "");
    }

    /// <summary>False, and the error told, when the answer cannot even be logged.</summary>
    private static bool Logged(WebRequest request, string? bodyJsonString, Action<string>? onError)
    {
        try
        {
            LogRequest(request, bodyJsonString);
            return true;
        }
        catch (Exception exception)
        {
            onError.Raise(exception.Message);
            return false;
        }
    }

    private static void LogRequest(WebRequest request, string? bodyJsonString)
    {
        HeronLog.Log(LogTag, "URL: " + request.Url);
        HeronLog.Log(LogTag, "BODY:" + bodyJsonString);
        HeronLog.Log(LogTag, "RES CODE:" + request.StatusCode);
        HeronLog.Log(LogTag, "RES BODY:" + request.ResponseText);
    }

    private WebRequest CreateRequest(string url, string? bodyJsonString, bool isPut)
    {
        var method = isPut ? "PUT" : bodyJsonString is null ? "GET" : "POST";
        var signature = Utils.SignString(bodyJsonString ?? "", _gameSecret);
        return SignedRequest.Create(method, url, bodyJsonString, _gameID, signature);
    }
}
