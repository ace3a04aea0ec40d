namespace Skyvolley.Online.Social;

/// <summary>The body of an HTTP error, on every route of the backend and not only the tournaments'.</summary>
public sealed class TournamentErrorResponse(long errorCode, string? message)
{
    [JsonProperty("error_code")] public long ErrorCode = errorCode;
    [JsonProperty("msg")] public string? Message = message;
}

public static class SocialUtils
{
    private const long Unreadable = -1;

    /// <summary>
    /// Reads a finished request's error body. An empty one gives code 0 and an unreadable one code -1.
    /// </summary>
    public static TournamentErrorResponse GetTournamentErrorResponse(WebRequest request)
    {
        try
        {
            return JsonConvert.DeserializeObject<TournamentErrorResponse>(request.ResponseText)
                ?? new TournamentErrorResponse(0, "Error code is null");
        }
        catch (Exception exception)
        {
            return new TournamentErrorResponse(Unreadable, "Error parsing response, error: " + exception.Message);
        }
    }
}
