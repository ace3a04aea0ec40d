namespace Skyvolley.Online.Chat;

/// <summary>
/// Dials again after a lost connection, with a delay that doubles each time. The attempts are counted until a
/// connection has proved itself, so that a server which accepts and soon closes is dialled five times, not for ever.
/// </summary>
internal sealed class ReconnectionLoop(ChatConnection connection)
{
    private const int MaxReconnectionAttempts = 5;
    private const int ReconnectionBaseDelayMs = 2000;
    private const int ReconnectionMaxDelayMs = 30000;
    private const string MaxReached = "Max reconnection attempts reached. Stopping reconnection process.";

    private CancellationTokenSource? running;
    private int attempts;

    public bool IsRunning => running is not null;

    private static TaggedLog Logger => ChatConnection.Logger;

    private bool IsOpen => connection.State == WebSocketState.Open;

    private bool IsNeeded => !IsOpen && !connection.ExplicitDisconnect && !connection.IsConnecting;

    private string Conditions =>
        $"Open={IsOpen}, ExplicitDisconnect={connection.ExplicitDisconnect}, IsConnecting={connection.IsConnecting}";

    /// <summary>Ends the loop because a connection has opened. Its attempts still count.</summary>
    public void Stop()
    {
        var ended = running;
        running = null;
        ended?.Cancel();
    }

    /// <summary>A connection has proved itself, or a caller asked for one: the next loss gets five attempts.</summary>
    public void ForgetAttempts() => attempts = 0;

    public async Task StartReconnectionLoopAsync()
    {
        if (attempts >= MaxReconnectionAttempts)
        {
            Logger.Error(MaxReached);
            return;
        }

        running?.Cancel();
        using var own = running = new CancellationTokenSource();
        Logger.Info("Starting Reconnection Loop.");
        try
        {
            var goesOn = true;
            while (goesOn && attempts < MaxReconnectionAttempts && !own.IsCancellationRequested)
                goesOn = await AttemptAsync(++attempts, own.Token);
        }
        catch (OperationCanceledException)
        {
            Logger.Info("Reconnection delay task was cancelled.");
        }
        catch (Exception exception)
        {
            Logger.Error("Error in reconnection loop: " + exception.Message);
        }
        finally
        {
            if (running == own)
                running = null;
        }

        if (attempts >= MaxReconnectionAttempts && !own.IsCancellationRequested)
            Logger.Error(MaxReached);
    }

    /// <summary>Gives whether another attempt should follow.</summary>
    private async Task<bool> AttemptAsync(int attempt, CancellationToken cancellation)
    {
        if (!IsNeeded)
        {
            Logger.Info($"Reconnection loop stopping: {Conditions}");
            return false;
        }

        var delayMs = Math.Min(ReconnectionBaseDelayMs << (attempt - 1), ReconnectionMaxDelayMs);
        Logger.Info($"Reconnection attempt {attempt}/{MaxReconnectionAttempts}. Waiting {delayMs}ms.");
        await Loop.Delay(delayMs / 1000f, cancellation);
        var cancelled = cancellation.IsCancellationRequested;
        if (cancelled || !IsNeeded)
        {
            Logger.Info($"Reconnection loop stopping after delay: Cancelled={cancelled}, {Conditions}");
            return false;
        }

        Logger.Info($"Reconnection Loop: Attempting ConnectAsync (attempt {attempt}).");
        var connected = await connection.ConnectAsync();
        Logger.Info(connected
            ? "Reconnection Loop: ConnectAsync reported success."
            : $"Reconnection Loop: ConnectAsync attempt {attempt} failed.");
        return !connected;
    }
}
