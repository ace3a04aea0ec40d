/*
 * Runs a looping swell and shrink on each upgrade button on offer, and starts over at every wallet
 * update. Render takes the buttons and subscribes; each restart is a Stop followed by a Start,
 * which runs Animate if the remote switch allows it. OnDisable unsubscribes and stops, so pulsing
 * resumes only with the next Render.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Keeps pulsing the upgrade buttons that the player can use, one a little after the other.</summary>
public sealed class AvailableUpgradeAnimation : Component
{
    private const float NewLayoutDivisor = 1.25f;

    private readonly List<Tween> listSequences = [];
    private IdleIncrementUpgradeButton[] buttons = [];

    /// <summary>The seconds that a button takes to swell, and again to shrink.</summary>
    public required float AnimationDuration { get; init; }

    public required float PauseDuration { get; init; }

    public required float AnimationScale { get; init; }

    public void Render(IdleIncrementUpgradeButton arrowBtn, IdleIncrementUpgradeButton incomeBtn)
    {
        // Removing the handler first keeps repeated renders from subscribing it twice.
        WalletAPI.Instance.OnWalletUpdated -= HandleWalletUpdated;
        WalletAPI.Instance.OnWalletUpdated += HandleWalletUpdated;
        // Has to come before the new buttons are stored, since it resets the scale of the old
        // ones.
        Stop();
        buttons = [arrowBtn, incomeBtn];
        Start();
    }

    protected override void OnDisable()
    {
        WalletAPI.Instance.OnWalletUpdated -= HandleWalletUpdated;
        Stop();
    }

    private void HandleWalletUpdated(WalletUpdate update)
    {
        Stop();
        Start();
    }

    private void Start()
    {
        if (RemoteConfigAPI.SHOW_UPGRADE_ANIMATIONS)
            StartRoutine(Animate());
    }

    private void Stop()
    {
        StopRoutines();
        listSequences.ForEach(pulse => pulse.Kill());
        listSequences.Clear();
        // A pulse can be killed halfway, which would leave the button swollen.
        foreach (var button in buttons)
            button.Object.LocalScale = Vector3.One;
    }

    private IEnumerator<Wait> Animate()
    {
        // In the new layout a scale of 1.5 becomes 1.5 / 1.25 = 1.2.
        var scale = RemoteConfigAPI.NEW_MAIN_UI ? AnimationScale / NewLayoutDivisor : AnimationScale;
        foreach (var button in buttons.Where(button => button.IsOffered))
        {
            listSequences.Add(Tween.Sequence(this)
                .Append(button.Object.TweenScale(scale, AnimationDuration).WithEase(Ease.InOutSine))
                .Append(button.Object.TweenScale(1f, AnimationDuration).WithEase(Ease.InOutSine))
                .WithLoops(Tween.Forever)
                .WithDelay(AnimationDuration + PauseDuration));
            // Staggers the pulses: the second button starts PauseDuration after the first.
            yield return Wait.Seconds(PauseDuration);
        }
    }
}
