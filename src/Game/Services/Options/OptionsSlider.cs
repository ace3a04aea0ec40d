/*
 * Keeps the slider, the stored volume and the sound player in step. OnCreate hooks up the slider's
 * events; InitConfig later loads the stored percent, and each change writes both the setting and
 * the live volume. A press and its release frame one drag, which is tracked as a single change.
 */
namespace Skyvolley.Game.Services;

public enum SliderType
{
    SFX,
}

/// <summary>The volume slider of the settings panel. The volume is stored in whole percent.</summary>
public sealed class OptionsSlider : Component
{
    private const int Unset = -1;
    private const int Full = 100;

    /// <summary>The value when the present drag began; null between drags.</summary>
    private float? oldValue;

    public required Slider Slider { get; init; }

    public SliderType SliderType
    {
        get;
        init => field = value == SliderType.SFX ? value : throw new ArgumentOutOfRangeException(nameof(SliderType));
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 0.999 is stored as 99, and comes back from Normalize
    /// as 0.99.
    /// </summary>
    public static int Simplify(float value) => (int)(Math.Clamp(value, 0f, 1f) * Full);

    public static float Normalize(int value) => Math.Clamp(value, 0, Full) / (float)Full;

    public void InitConfig()
    {
        var volume = Settings.GetInt(PlayerPrefsConstants.SFXVolume, Unset);
        // With nothing stored yet, the slider's own position becomes the first setting. Otherwise
        // the slider is moved silently, so that loading does not run UpdateSliderValue.
        if (volume == Unset)
            Settings.SetInt(PlayerPrefsConstants.SFXVolume, volume = Simplify(Slider.Value));
        else
            Slider.SetValueWithoutNotify(Normalize(volume));
        SoundAPI.Instance?.SFXVolume = Normalize(volume);
    }

    public void UpdateSliderValue(float newValue)
    {
        Settings.SetInt(PlayerPrefsConstants.SFXVolume, Simplify(newValue));
        SoundAPI.Instance?.SFXVolume = newValue;
    }

    /// <summary>
    /// A second press before the release keeps the first starting value.
    /// </summary>
    public void StartTracking() => oldValue ??= Slider.Value;

    public void StopTracking()
    {
        if (oldValue is { } before)
            Tracker.TrackSFXVolumeChanged(before, Slider.Value);
        oldValue = null;
    }

    protected override void OnCreate()
    {
        Slider.ValueChanged += UpdateSliderValue;
        Slider.Pressed += StartTracking;
        Slider.Released += StopTracking;
    }
}
