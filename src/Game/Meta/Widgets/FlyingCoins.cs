/*
 * Gives each coin its own sequence on one shared timetable, while a separate timer reports the
 * arrival.
 */
namespace Skyvolley.Game.Meta;

/// <summary>Scatters a handful of coins, then sends them to a point of the screen.</summary>
public sealed class FlyingCoins : Component
{
    private const float Scatter = 150f;
    private const float SecondsToAppear = 0.3f;
    private const float SecondsPerMove = 0.5f;
    private const float SecondsToVanish = 0.1f;
    private const float Departure = 0.75f;
    /// <summary>
    /// 0.75 + 0.5 = 1.25 seconds, when the coins reach the target and begin to fade.
    /// </summary>
    private const float Arrival = Departure + SecondsPerMove;

    /// <summary>Each anchored at the pivot of its parent.</summary>
    public required IReadOnlyList<CanvasGroup> Coins { get; init; }

    public void FlyTo(Vector2 target, Action onReached)
    {
        foreach (var coin in Coins)
        {
            var random = Chance.Decoration;
            var scattered = new Vector2(random.Range(-Scatter, Scatter), random.Range(-Scatter, Scatter));
            // The coins rest from 0.5 to 0.75 seconds. The screen target is converted through each
            // coin's own parent, as anchored positions are local to it.
            Tween.Sequence(coin.Object)
                .Insert(0f, coin.TweenAlpha(1f, SecondsToAppear))
                .Insert(0f, coin.Pane.TweenAnchoredPosition(scattered, SecondsPerMove))
                .Insert(Departure, coin.Pane.TweenAnchoredPosition(coin.Pane.Parent!.ToLocal(target), SecondsPerMove))
                .Insert(Arrival, coin.TweenAlpha(0f, SecondsToVanish));
        }

        // Not tied to the sequences, so it is scheduled even when Coins is empty.
        AfterRealTime(Arrival, onReached);
    }
}
