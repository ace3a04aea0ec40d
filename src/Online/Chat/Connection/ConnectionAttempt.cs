using Skyvolley.Online.Social;

namespace Skyvolley.Online.Chat;

/// <summary>One attempt to open the chat connection as the current player.</summary>
internal static class ConnectionAttempt
{
    private const float TimeoutSeconds = 15f;

    private static TaggedLog Logger => ChatConnection.Logger;

    /// <summary>Gives whether the connection is open. Every failure is logged instead of thrown.</summary>
    public static Task<bool> RunAsync(ChatClient client, CancellationToken cancellation) => Logger.OrElse(
        "ConnectAsync: Pre-connection error: ",
        () =>
        {
            var socialId = RequireSocialId();
            var core = HeronCore.Required;
            var token = JwtHelper.GenerateJwtToken(core.userId, core.gameID, core.gameSecret);
            var url = ChatUrl.For(GetChatUrl(), socialId, token);
            Logger.Info("Connecting to WebSocket: " + ChatUrl.WithoutToken(url));

            // The server reads the social id as the bearer value, and the token from the address.
            return DialAsync(client, url, authToken: socialId, cancellation);
        },
        fallback: false);

    private static string GetChatUrl() => SocialRoutes.Current is { UnsetChatHost: { } unset }
        ? throw new InvalidOperationException(unset)
        : SocialRoutes.Current.ChatEp;

    private static string RequireSocialId()
    {
        if (Social.Social.Instance.GetPlayer().socialId is { Length: > 0 } socialId)
            return socialId;

        Logger.Error("ConnectAsync: Player social ID is empty.");
        throw new InvalidOperationException("Player social ID is empty for ConnectAsync.");
    }

    private static async Task<bool> DialAsync(
        ChatClient client, string url, string authToken, CancellationToken cancellation)
    {
        // An attempt that timed out is left to open late; it is given up only now that another wants the socket.
        if (client.ConnectionState == WebSocketState.Connecting)
            await client.DisconnectAsync();

        using var timeout = new GameTimeout(TimeoutSeconds, cancellation);
        try
        {
            await ConnectInternalAsync(client, url, authToken, timeout.Token);
            if (client.ConnectionState == WebSocketState.Open)
            {
                Logger.Info("ConnectAsync: Connection successful.");
                return true;
            }

            Logger.Error($"ConnectAsync: ConnectInternalAsync completed but state is {client.ConnectionState}.");
        }
        catch (OperationCanceledException exception)
        {
            if (cancellation.IsCancellationRequested)
                Logger.Info("ConnectAsync: Connection attempt cancelled by system/caller.");
            else if (timeout.Token.IsCancellationRequested)
                Logger.Error("ConnectAsync: Connection attempt timed out.");
            else
                Logger.Error("ConnectAsync: Connection attempt cancelled: " + exception.Message);
        }
        catch (Exception exception)
        {
            Logger.Error(
                $"ConnectAsync: Error during connection attempt: {exception.Message} - {exception.StackTrace}");
        }

        return false;
    }

    /// <summary>
    /// A refused or failed dial brings no status report, only an error and a closed socket once the connect has ended:
    /// that ends the attempt at once, rather than at the time limit.
    /// </summary>
    private static async Task ConnectInternalAsync(
        ChatClient client, string url, string authToken, CancellationToken timeout)
    {
        var firstReport = new TaskCompletionSource<ConnectionStatusEventArgs>();
        var lastError = "";
        client.ConnectionStatusChanged += HandleStatus;
        client.ErrorOccurred += HandleError;
        try
        {
            await client.ConnectAsync(url, authToken).WaitAsync(timeout);
            if (!firstReport.Task.IsCompleted && client.ConnectionState == WebSocketState.Closed)
                firstReport.TrySetResult(new(false, lastError));

            var (isConnected, reason) = await firstReport.Task.WaitAsync(timeout);
            if (!isConnected)
            {
                throw new ConnectionException(
                    $"ConnectInternalAsync: WebSocket connection failed. Reason from ChatClient: {reason}");
            }

            Logger.Info("ConnectInternalAsync: Connection reported as successful by ChatClient.");
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Logger.Error("ConnectInternalAsync: Exception: " + exception.Message);
            throw;
        }
        finally
        {
            client.ConnectionStatusChanged -= HandleStatus;
            client.ErrorOccurred -= HandleError;
        }

        void HandleStatus(object? sender, ConnectionStatusEventArgs args) => firstReport.TrySetResult(args);

        void HandleError(object? sender, ErrorEventArgs args) => lastError = args.Message;
    }
}
