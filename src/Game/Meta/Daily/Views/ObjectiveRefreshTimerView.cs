namespace Skyvolley.Game.Meta;

/// <summary>Counts down to the next day's tasks in real time, and stays at zero.</summary>
public sealed class ObjectiveRefreshTimerView : Component
{
    private long secondsAtStart;
    private double startedAt;
    private long? secondsShown;

    public required Label TimerText { get; init; }

    /// <summary>Takes the place of the countdown that is running.</summary>
    public void Render(ObjectiveRefreshTimerViewModel vm)
    {
        (secondsAtStart, startedAt) = ((long)vm.RemainingTime.TotalSeconds, Time.Real);
        RenderRemainingTime();
    }

    public void RenderRemainingTime()
    {
        var seconds = Math.Max(secondsAtStart - (long)(Time.Real - startedAt), 0);
        if (seconds != secondsShown)
            TimerText.Text = FormattableString.Invariant($@"{TimeSpan.FromSeconds(seconds):hh\:mm\:ss}");
        secondsShown = seconds;
    }

    protected override void OnFrame() => RenderRemainingTime();
}
