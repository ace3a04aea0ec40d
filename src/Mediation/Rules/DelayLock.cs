namespace Skyvolley.Mediation;

/// <summary>
/// Stays locked until the player has played for long enough in all. It counts down on a pool thread, which touches
/// nothing but the two fields below; a lock with N seconds to go opens after N + 1.
/// </summary>
internal sealed class DelayLock
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    private volatile int remainingSeconds;
    private volatile bool isLocked;
    private ITimer? timer;

    public int RemainingSeconds => remainingSeconds;

    public bool IsLocked => isLocked;

    public void Start(int delaySeconds)
    {
        timer?.Dispose();
        remainingSeconds = int.CreateSaturating(delaySeconds - Core.SecondsPlayed);
        isLocked = remainingSeconds > 0;
        if (!isLocked)
            return;

        timer = App.Current.Host.Clock.CreateTimer(_ => OnTimedEvent(), null, Tick, Tick);
        App.Current.Lifetime.Register(timer.Dispose);
    }

    private void OnTimedEvent()
    {
        if (remainingSeconds > 0)
        {
            remainingSeconds--;
            return;
        }

        timer?.Dispose();
        isLocked = false;
    }
}
