using System.Text;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>Posts off the frame loop. A failure is reported on the loop; a success is not reported.</summary>
internal sealed class NativePoster(Action<string> failedRequest)
{
    private const int TimeoutSeconds = 30;

    /// <param name="body">Made, and signed with the secret, off the frame loop.</param>
    /// <param name="settled">Told on the loop whether the post arrived, before any report of failure.</param>
    public void HeronPost(
        string url, Func<byte[]> body, string gameID, string secret, int tryCount, Action<bool> settled)
    {
        var request = SignedRequest.Create("POST", url, body, gameID, secret);
        request.TimeoutSeconds = TimeoutSeconds;
        request.Send(done =>
        {
            settled(done.Result == WebResult.Success);
            if (done.Result == WebResult.Success)
                return;

            var report = new HeronRequest
            {
                url = url,
                data = done.Body is { } sent ? Encoding.UTF8.GetString(sent) : "",
                tryCount = tryCount,
                isOffline = !Device.Current.IsOnline,
                statusCode = done.StatusCode,
            };
            failedRequest(JsonConvert.SerializeObject(report));
        });
    }
}
