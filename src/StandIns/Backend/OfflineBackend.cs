using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>
/// Answers the SDK in process and at once. It delivers the remote configuration, and keeps no record.
/// </summary>
internal sealed class OfflineBackend(TimeProvider clock, OfflineConfiguration configuration, Outbox? outbox)
    : IWebTransport
{
    public const string BaseUrl = "offline://backend";

    /// <summary>
    /// Carries what is meant for any other address. Without it that fails, and no socket is ever opened.
    /// </summary>
    public IWebTransport? Elsewhere { get; init; }

    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation)
    {
        // An earlier launch may have saved records for a real backend. They fail, and so are kept for it.
        if (!request.Url.StartsWith(BaseUrl, StringComparison.Ordinal))
        {
            return Elsewhere?.SendAsync(request, cancellation)
                ?? Task.FromException<WebResponse>(Offline());
        }

        outbox?.Requests.Add(request);
        var answer = request.Url == BaseUrl + Endpoints.Open ? JsonConvert.SerializeObject(Open(request)) : "{}";
        return Task.FromResult(new WebResponse(200, answer));
    }

    public Task ConnectAsync(ClientWebSocket socket, Uri url, CancellationToken cancellation) =>
        Elsewhere?.ConnectAsync(socket, url, cancellation) ?? Task.FromException(Offline());

    private static HttpRequestException Offline() => new("The game is playing offline.");

    private OpenResponse Open(WebRequest request)
    {
        var envelope = JsonConvert.DeserializeObject<HeronData>(Encoding.UTF8.GetString(request.Body!))!;
        var player = JsonConvert.DeserializeObject<OpenData>(envelope.data)!;
        var installed = DateTimeOffset.FromUnixTimeMilliseconds(player.install_time);
        return new OpenResponse
        {
            user_id = (string.IsNullOrEmpty(player.user_id) ? player.idfv : player.user_id) ?? "",
            remote_config_json = configuration.Write(
                installDay: TimeZoneInfo.ConvertTime(installed, clock.LocalTimeZone).Date,
                today: clock.GetLocalNow().Date,
                previous: Utils.ReadJsonFromFile<ConfigResponse>(HeronFiles.RemoteConfig)),
        };
    }
}
