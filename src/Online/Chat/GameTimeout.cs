namespace Skyvolley.Online.Chat;

/// <summary>A token that is cancelled after so much game time, or sooner along with another.</summary>
internal sealed class GameTimeout : IDisposable
{
    private readonly CancellationTokenSource source;
    private readonly Tween timer;

    public GameTimeout(float seconds, CancellationToken linked)
    {
        source = CancellationTokenSource.CreateLinkedTokenSource(linked);
        timer = source.CancelAfterGameTime(seconds);
    }

    public CancellationToken Token => source.Token;

    public void Dispose()
    {
        timer.Kill();
        source.Dispose();
    }
}
