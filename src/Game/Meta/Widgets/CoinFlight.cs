using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Flies coins one after another to the coin counter, with a buzz for every third.</summary>
public abstract class CoinFlight : Component
{
    protected const int CounterPulses = 3;

    private const int CoinsPerVibration = 3;
    private const float SecondsAfterLastCoin = 0.3f;
    private const float SecondsInFlight = 0.8f;
    private const float SecondsToShrink = 0.4f;
    private const float SecondsToVanish = 0.38f;
    private const float ShrunkScale = 0.3f;

    /// <summary>The coins fly inside it, anchored at its pivot.</summary>
    public required Pane RectCanvasHolder { get; init; }

    public required Template SpriteCoinPrefab { get; init; }

    /// <summary>The counter's icon.</summary>
    public required Pane RectCoinAnim { get; init; }

    /// <summary>Tells the counter at once, so that coins banked in this same frame wait for the coins to land.</summary>
    protected void StartFlight(int coins, int carrying, float secondsBetween, Action launch, Action finishAction)
    {
        World.Find<CoinCounter>()?.CoinsComing(coins, carrying);
        StartRoutine(Fly(coins, secondsBetween, launch, finishAction));
    }

    private static IEnumerator<Wait> Fly(int coins, float secondsBetween, Action launch, Action finishAction)
    {
        for (var i = 0; i < coins; i++)
        {
            launch();
            yield return Wait.Seconds(secondsBetween);
            if (i % CoinsPerVibration == 0)
                HapticAPI.Instance.TriggerCoinPickup();
        }

        yield return Wait.Seconds(SecondsAfterLastCoin);
        HapticAPI.Instance.TriggerCoinPickup();
        finishAction();
    }

    protected void LaunchCoin(Pane start, Vector2 offset, Pane counter)
    {
        var coin = SpriteCoinPrefab.Instantiate(RectCanvasHolder.Object).Require<Pane>();
        coin.AnchoredPosition = RectCanvasHolder.ToLocal(start.ScreenPosition) + offset;
        coin.TweenAnchoredPosition(RectCanvasHolder.ToLocal(counter.ScreenPosition), SecondsInFlight)
            .WithEase(Ease.OutSine)
            .OnComplete(() => World.Find<CoinCounter>()?.CoinLanded());
        coin.Object.TweenScale(ShrunkScale, SecondsToShrink);
        coin.Object.TweenScale(0f, SecondsToVanish).WithDelay(SecondsToShrink);
    }
}
