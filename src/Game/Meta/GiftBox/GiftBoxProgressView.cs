/*
 * Shows the gift box bar and its percentage from one fraction between 0 and 1, which the caller
 * animates through UpdateProgress.
 */
namespace Skyvolley.Game.Meta;

public sealed class GiftBoxProgressView : Component
{
    public required SceneObject Holder { get; init; }

    public required Image ImgProgress { get; init; }

    public required Label TxtProgress { get; init; }

    public void Render(float startProgress)
    {
        // Set before the holder appears, so that no earlier value is seen.
        UpdateProgress(startProgress);
        Holder.SetActive(true);
    }

    public void Hide() => Holder.SetActive(false);

    public void UpdateProgress(float value)
    {
        TxtProgress.Text = FormattableString.Invariant($"{MathF.Round(value * 100f, MidpointRounding.ToEven)}%");
        ImgProgress.FillAmount = value;
    }
}
