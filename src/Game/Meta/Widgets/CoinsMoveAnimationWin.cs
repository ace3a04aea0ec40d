using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Flies a burst of coins from the button chosen on the win popup to the coin counter.</summary>
public sealed class CoinsMoveAnimationWin : CoinFlight
{
    private const int CoinCount = 8;
    private const float SecondsBetweenCoins = 0.1f;

    private static readonly Vector2 StartOffset = new(-50f, -20f);

    public required Pane RectCoinHolderTop { get; init; }

    public required Pane RectCoinHolderTopNewMainUI { get; init; }

    public required Pane RectStartAcceptButton { get; init; }

    public required Pane RectStartRejectButton { get; init; }

    /// <summary>The multiplied coins fly, which are banked when they have landed.</summary>
    public void AnimateCoinsCollectFromAccept(Action finishAction) => Animate(
        RectStartAcceptButton, WalletAPI.Instance.TemporaryCoins * (long)RemoteConfigAPI.LEVEL_END_MULTIPLIER, finishAction);

    public void AnimateCoinsCollectFromReject(Action finishAction) =>
        Animate(RectStartRejectButton, WalletAPI.Instance.TemporaryCoins, finishAction);

    private void Animate(Pane start, long carrying, Action finishAction)
    {
        var counter = RemoteConfigAPI.NEW_MAIN_UI ? RectCoinHolderTopNewMainUI : RectCoinHolderTop;
        RectCoinAnim.Swell(CounterPulses);
        StartFlight(
            CoinCount, (int)Math.Min(carrying, int.MaxValue), SecondsBetweenCoins, () => LaunchCoin(start, StartOffset, counter),
            finishAction);
    }
}
