using System.Text;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>Posts off the frame loop. A failure is reported on the loop; a success is not reported.</summary>
internal sealed class NativePoster(Action<string> failedRequest)
{
    private const int TimeoutSeconds = 30;

    public void HeronPost(string url, byte[] body, string gameID, string signature, int tryCount) =>
        HeronPost(url, body, gameID, signature, tryCount, _ => { });

    /// <param name="settled">Told on the loop whether the post arrived, before any report of failure.</param>
    public void HeronPost(
        string url, byte[] body, string gameID, string signature, int tryCount, Action<bool> settled)
    {
        var request = SignedRequest.Create("POST", url, body, gameID, signature);
        request.TimeoutSeconds = TimeoutSeconds;
        request.Send(done =>
        {
            settled(done.Result == WebResult.Success);
            if (done.Result == WebResult.Success)
                return;

            var report = new HeronRequest
            {
                url = url,
                data = Encoding.UTF8.GetString(body),
                tryCount = tryCount,
                isOffline = !Device.Current.IsOnline,
                statusCode = done.StatusCode,
            };
            failedRequest(JsonConvert.SerializeObject(report));
        });
    }
}
