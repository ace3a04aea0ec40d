namespace Skyvolley.Online.Social;

/// <summary>An unsigned GET of the backend's root.</summary>
internal static class HealthCheck
{
    private const int DefaultTimeout = 5;

    public static WebRequest CreateRequest(string timeoutKey)
    {
        FrameLoop.Require();
        return new("GET", SocialRoutes.Current.HealthCheckEp)
        {
            TimeoutSeconds = RemoteConfig.GetInstance().GetInt(timeoutKey, DefaultTimeout),
        };
    }

    public static bool Passed(WebRequest request) => request.Result == WebResult.Success;

    public static void Report(WebRequest request, TaggedLog log)
    {
        if (Passed(request))
            log.Info("Server is healthy: " + request.ResponseText);
        else
            log.Error("Server health check failed: " + (SocialRoutes.Current.UnsetHost ?? request.Error));
    }
}
