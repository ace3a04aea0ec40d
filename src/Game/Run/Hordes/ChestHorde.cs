using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>The horde's chest, which tumbles ahead when the last minion is shot and spills its coins.</summary>
public sealed class ChestHorde : Component
{
    private const float FlightDistance = 12.5f;
    private const float FlightRise = 0.5f;
    private const float FlightSeconds = 1.7f;
    private const float GrownScale = 1.5f;
    private const float GrowSeconds = 2.2f;
    private const float SecondsOpen = 0.5f;
    private const float VanishSeconds = 0.3f;

    private static readonly Vector3 FlightSpin = new(360f, 900f, 360f);

    public event Action? OnChestOpened;

    /// <summary>Its object is the visible chest.</summary>
    public required Animator ChestAnim { get; init; }

    public required SceneObject FxCoins { get; init; }

    public required WorldText TxtCoinsWin { get; init; }

    public void PlayChestRun() => ChestAnim.SetBool("isRunning", true);

    public void DoFinalOpenAnimation(int coinsWin) => StartRoutine(FlyAndOpen(coinsWin));

    private IEnumerator<Wait> FlyAndOpen(int coins)
    {
        Object.SetParent(null);
        Object.TweenPosition(Object.Position + Object.Forward * FlightDistance + Object.Up * FlightRise, FlightSeconds);
        Object.TweenSpin(FlightSpin, FlightSeconds);
        Object.TweenScale(GrownScale, GrowSeconds);

        // Made with the flight, so that the frames in which the chest opens and vanishes have less to make.
        TxtCoinsWin.WriteReward(coins);
        ChestAnim.Object.TweenScale(0f, VanishSeconds).WithDelay(FlightSeconds + SecondsOpen);
        yield return Wait.Seconds(FlightSeconds);

        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.HordeChest, coins, flush: false);
        ChestAnim.SetTrigger("open");
        OnChestOpened.Raise();
        FxCoins.SetParent(null);
        FxCoins.SetActive(true);
        TxtCoinsWin.Object.SetActive(true);
    }
}
