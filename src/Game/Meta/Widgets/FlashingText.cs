/*
 * Runs an endless routine that waits for LoopInterval, then dims and restores the label's alpha
 * FlashCount times, keeping its hue.
 */
namespace Skyvolley.Game.Meta;

/// <summary>Flashes a text a few times, pauses, and flashes it again.</summary>
public sealed class FlashingText : Component
{
    private const float DimAlpha = 0.5f;

    public required Label Text { get; init; }

    public required float LoopInterval { get; init; }

    public required float FlashInterval { get; init; }

    public required int FlashCount { get; init; }

    /// <summary>Starts a loop beside any that is running.</summary>
    public void Repeat() => StartRoutine(Flash());

    protected override void OnEnable() => Repeat();

    protected override void OnStart() => Repeat();

    private IEnumerator<Wait> Flash()
    {
        while (true)
        {
            // The pause comes first, so a new loop does not touch the text until LoopInterval has
            // passed.
            yield return Wait.Seconds(LoopInterval);
            // With a count of 3 and a FlashInterval of 0.1, the burst lasts about 0.6 seconds.
            for (var i = 0; i < FlashCount; i++)
            {
                Text.Color = Text.Color.WithAlpha(DimAlpha);
                yield return Wait.Seconds(FlashInterval);
                Text.Color = Text.Color.WithAlpha(1f);
                yield return Wait.Seconds(FlashInterval);
            }
        }
    }
}
