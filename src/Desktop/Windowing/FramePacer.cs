namespace Skyvolley.Desktop;

/// <summary>Works out how long to rest so that frames come at the rate that the game asks for.</summary>
internal sealed class FramePacer
{
    /// <summary>For a game that leaves the pace to us, in case the display does not hold it back either.</summary>
    private const int FastestRate = 240;

    private TimeSpan due;

    /// <summary>
    /// Counts from when the last frame was due, so that sleeping a little long never lowers the rate. A late frame
    /// starts the count afresh: no burst of frames makes up for a hitch.
    /// </summary>
    public TimeSpan RestAfterFrame(TimeSpan now, int targetRate)
    {
        due += TimeSpan.FromSeconds(1.0 / (targetRate > 0 ? targetRate : FastestRate));
        if (due < now)
            due = now;
        return due - now;
    }
}
