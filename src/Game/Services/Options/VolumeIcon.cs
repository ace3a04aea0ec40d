namespace Skyvolley.Game.Services;

/// <summary>Shows the volume slider's speaker with its sound waves, or struck out when the volume is nothing.</summary>
public sealed class VolumeIcon : Component
{
    public required Image Image { get; init; }

    public required Slider Slider { get; init; }

    public required Sprite Sounding { get; init; }

    public required Sprite Muted { get; init; }

    // The slider is set from the stored volume without a notice, so the icon follows its value rather than its events.
    protected override void OnLateFrame() => Image.Sprite = Slider.Value > 0f ? Sounding : Muted;
}
