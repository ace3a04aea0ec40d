using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Flies a burst of coins from the button chosen on the win popup to the coin counter.</summary>
public sealed class CoinsMoveAnimationWin : Component
{
    private const int CoinCount = 8;
    private const int CoinsPerVibration = 3;
    private const int CounterPulses = 3;
    private const float SecondsBetweenCoins = 0.1f;
    private const float SecondsAfterLastCoin = 0.3f;
    private const float SecondsInFlight = 0.8f;
    private const float SecondsToShrink = 0.4f;
    private const float SecondsToVanish = 0.38f;
    private const float ShrunkScale = 0.3f;

    private static readonly Vector2 StartOffset = new(-50f, -20f);

    /// <summary>The coins fly inside it, anchored at its pivot.</summary>
    public required Pane RectCanvasHolder { get; init; }

    public required Template SpriteCoinPrefab { get; init; }

    /// <summary>The counter's icon.</summary>
    public required Pane RectCoinAnim { get; init; }

    public required Pane RectCoinHolderTop { get; init; }

    public required Pane RectCoinHolderTopNewMainUI { get; init; }

    public required Pane RectStartAcceptButton { get; init; }

    public required Pane RectStartRejectButton { get; init; }

    public void AnimateCoinsCollectFromAccept(Action finishAction) =>
        StartRoutine(Fly(RectStartAcceptButton, finishAction));

    public void AnimateCoinsCollectFromReject(Action finishAction) =>
        StartRoutine(Fly(RectStartRejectButton, finishAction));

    private IEnumerator<Wait> Fly(Pane start, Action finishAction)
    {
        RectCoinAnim.Swell(CounterPulses);
        for (var i = 0; i < CoinCount; i++)
        {
            Launch(start, RemoteConfigAPI.NEW_MAIN_UI ? RectCoinHolderTopNewMainUI : RectCoinHolderTop);
            yield return Wait.Seconds(SecondsBetweenCoins);
            if (i % CoinsPerVibration == 0)
                HapticAPI.Instance.TriggerCoinPickup();
        }

        yield return Wait.Seconds(SecondsAfterLastCoin);
        HapticAPI.Instance.TriggerCoinPickup();
        finishAction();
    }

    private void Launch(Pane start, Pane counter)
    {
        var coin = SpriteCoinPrefab.Instantiate(RectCanvasHolder.Object).Require<Pane>();
        coin.AnchoredPosition = RectCanvasHolder.ToLocal(start.ScreenPosition) + StartOffset;
        coin.TweenAnchoredPosition(RectCanvasHolder.ToLocal(counter.ScreenPosition), SecondsInFlight)
            .WithEase(Ease.OutSine);
        coin.Object.TweenScale(ShrunkScale, SecondsToShrink);
        coin.Object.TweenScale(0f, SecondsToVanish).WithDelay(SecondsToShrink);
    }
}
