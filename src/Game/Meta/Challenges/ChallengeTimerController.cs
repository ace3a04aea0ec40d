using System.Globalization;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

public sealed record ChallengeTimerViewModel(TimeSpan timerDuration);

/// <summary>
/// The cool-down on a card. A card that is closed announces nothing; the stored end is tested at the next.
/// </summary>
public sealed class ChallengeTimerController : Component
{
    private static readonly AppLocal<Action?> TimerEnd = new();

    /// <summary>A cool-down has run out, has been found over, or has been skipped.</summary>
    public static event Action? OnTimerEnd
    {
        add => TimerEnd.Value += value;
        remove => TimerEnd.Value -= value;
    }

    /// <summary>
    /// In local time. The earliest date stands for none, and for a text that this culture cannot read.
    /// </summary>
    public static DateTime TimerEndDate
    {
        get => DateTime.TryParse(Settings.GetString(PlayerPrefsConstants.ChallengeTimerEnd), CultureInfo.CurrentCulture,
            out var end)
            ? end
            : DateTime.MinValue;
        set => Settings.SetString(PlayerPrefsConstants.ChallengeTimerEnd, value.ToString(CultureInfo.CurrentCulture));
    }

    public static bool TimerPassed => TimerEndDate < Time.LocalNow;

    public required ChallengeTimerView TimerView { get; init; }

    public static void SetTimer(ChallengeTimerViewModel model) => TimerEndDate = Time.LocalNow + model.timerDuration;

    public void SetNewCountdown()
    {
        var duration = TimeSpan.FromMinutes(Math.Max(RemoteConfigAPI.CHALLENGES_CONFIG.CooldownMinutes, 0));
        SetTimer(new ChallengeTimerViewModel(duration));
        Run(duration);
    }

    public void ContinueCountdown()
    {
        if (TimerEndDate == DateTime.MinValue)
        {
            SetNewCountdown();
        }
        else if (TimerPassed)
        {
            End();
            TimerView.Render(new ChallengeTimerViewModel(TimeSpan.Zero));
        }
        else
        {
            Run(TimerEndDate - Time.LocalNow);
        }
    }

    public void SkipTime()
    {
        StopRoutines();
        End();
        SetTimer(new ChallengeTimerViewModel(TimeSpan.Zero));
    }

    private static void End()
    {
        TimerEnd.Value.Raise();
        TimerEndDate = DateTime.MinValue;
    }

    private static IEnumerator<Wait> CountDownFinish(long seconds)
    {
        yield return Wait.Seconds(seconds);
        End();
    }

    private void Run(TimeSpan left)
    {
        TimerView.Render(new ChallengeTimerViewModel(left));
        StartRoutine(CountDownFinish((long)left.TotalSeconds));
    }
}

public sealed class ChallengeTimerView : Component
{
    public required Label TimerText { get; init; }

    public void Render(ChallengeTimerViewModel model) => StartRoutine(Countdown(model.timerDuration));

    /// <summary>Whole days are not shown.</summary>
    public void UpdateTimer(TimeSpan left) => TimerText.Text = FormattableString.Invariant($@"{left:hh\:mm\:ss}");

    public IEnumerator<Wait> Countdown(TimeSpan left)
    {
        for (; left > TimeSpan.Zero; left -= TimeSpan.FromSeconds(1))
        {
            UpdateTimer(left);
            yield return Wait.Seconds(1f);
        }

        UpdateTimer(TimeSpan.Zero);
    }
}
