namespace Skyvolley.StandIns;

/// <summary>Counts down the time that a rewarded house advert has to be watched for.</summary>
internal sealed class RewardCountdown : Component
{
    private const int Seconds = 3;

    public required Image Fill { get; init; }

    public required Label Caption { get; init; }

    /// <summary>Gives way to <see cref="Earned"/> at the end.</summary>
    public required SceneObject Waiting { get; init; }

    public required SceneObject Earned { get; init; }

    public bool IsOver { get; private set; }

    protected override void OnEnable()
    {
        Tween.Between(this, 0f, 1f, Seconds, share => Fill.FillAmount = share).WithEase(Ease.Linear);
        StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        for (var left = Seconds; left > 0; left--)
        {
            Caption.Text = $"REWARD IN {left}";
            yield return Wait.RealSeconds(1f);
        }

        IsOver = true;
        Waiting.SetActive(false);
        Earned.SetActive(true);
    }
}
