using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>Posts off the frame loop. A failure is reported on the loop; a success is not reported.</summary>
internal sealed class NativePoster(Action<string> failedRequest)
{
    private const int TimeoutSeconds = 30;

    public void HeronPost(string url, string body, string gameID, string signature, int tryCount)
    {
        var request = SignedRequest.Create("POST", url, body, gameID, signature);
        request.TimeoutSeconds = TimeoutSeconds;
        request.Send(done =>
        {
            if (done.Result == WebResult.Success)
                return;

            var report = new HeronRequest
            {
                url = url,
                data = body,
                tryCount = tryCount,
                isOffline = !Device.Current.IsOnline,
                statusCode = done.StatusCode,
            };
            failedRequest(JsonConvert.SerializeObject(report));
        });
    }
}
