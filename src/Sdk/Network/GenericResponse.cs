using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>An answer, with its body read as <typeparamref name="T"/>.</summary>
public sealed class GenericResponse<T>(
    long responseCode, string? errorMessage, bool isNetworkError, bool isHttpError, T? data)
{
    /// <summary>Zero when no answer arrived.</summary>
    public long responseCode = responseCode;

    /// <summary>Null when the request succeeded.</summary>
    public string? errorMessage = errorMessage;

    public bool isNetworkError = isNetworkError;
    public bool isHttpError = isHttpError;

    /// <summary>The default when the body was empty.</summary>
    public T? data = data;

    /// <exception cref="JsonException">The body is not a <typeparamref name="T"/>.</exception>
    public GenericResponse(WebRequest request) : this(
        request.StatusCode,
        request.Error,
        request.Result == WebResult.ConnectionError,
        request.Result == WebResult.ProtocolError,
        request.ResponseText == "" ? default : JsonConvert.DeserializeObject<T>(request.ResponseText))
    {
    }
}
