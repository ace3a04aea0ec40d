/*
 * Draws progress as text and as a filled image, both capped at the total: 7 of 5 reads 5 / 5.
 */
namespace Skyvolley.Game.Meta;

public sealed class ObjectiveProgressBar : Component
{
    public required Label TextProgress { get; init; }

    public required Image Fill { get; init; }

    public void Render(int current, int total)
    {
        current = Math.Min(current, total);
        TextProgress.Text = FormattableString.Invariant($"{current} / {total}");
        // A total of zero counts as full, which also avoids dividing by zero.
        Fill.FillAmount = total > 0 ? (float)current / total : 1f;
    }
}
