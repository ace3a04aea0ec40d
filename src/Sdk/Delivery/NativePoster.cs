using System.Text;
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>
/// Posts off the frame loop. A failure is reported on the loop; a success is not reported. The frame that posts
/// makes nothing: it fills a kept order, and the request, its envelope and its body are made on the web client's
/// thread.
/// </summary>
internal sealed class NativePoster(Action<string> failedRequest, Action<HeronRequest, bool> settled)
{
    private const int TimeoutSeconds = 30;

    private readonly Stack<Order> spare = [];

    /// <param name="sessionID">Of the session the record is posted in, read on the loop.</param>
    /// <remarks>
    /// The envelope is made, and signed with the secret, off the frame loop. Settled is told on the loop whether the
    /// post arrived, before any report of failure.
    /// </remarks>
    public void HeronPost(HeronRequest request, long sessionID, string gameID, string secret)
    {
        var order = spare.Count > 0 ? spare.Pop() : new Order(this);
        order.Fill(request, sessionID, gameID, secret);
        App.Current.Web.Send(order);
    }

    private void Done(Order order, WebRequest done)
    {
        var (request, url, tryCount) = (order.Request!, order.Url, order.TryCount);
        order.Fill(null, 0, "", "");
        spare.Push(order);

        settled(request, done.Result == WebResult.Success);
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
    }

    /// <summary>What one post needs, taken on the loop. Only the web client's thread reads it until it is done.</summary>
    private sealed class Order(NativePoster poster) : IWebOrder
    {
        private long sessionID;
        private bool isOffline;
        private bool isFail;
        private string gameID = "";
        private string secret = "";

        public HeronRequest? Request { get; private set; }

        public string Url { get; private set; } = "";

        public int TryCount { get; private set; }

        public void Fill(HeronRequest? request, long sessionID, string gameID, string secret)
        {
            (Request, this.sessionID, this.gameID, this.secret) = (request, sessionID, gameID, secret);
            (Url, TryCount) = (request?.url ?? "", request?.tryCount ?? 0);
            (isOffline, isFail) = (request?.isOffline ?? false, request?.statusCode > 0);
        }

        public WebRequest Make()
        {
            var envelope = HeronData.Around(Request!, sessionID, isOffline, isFail);
            var made = SignedRequest.Create("POST", Url, () => JsonText.Utf8Of(envelope), gameID, secret);
            made.TimeoutSeconds = TimeoutSeconds;
            return made;
        }

        public void Done(WebRequest done) => poster.Done(this, done);
    }
}
