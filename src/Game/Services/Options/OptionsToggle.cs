/*
 * Holds one on/off setting under KeySave and shows the graphic that matches it. InitConfig must
 * load the state before Clicked flips and stores it.
 */
namespace Skyvolley.Game.Services;

/// <summary>A stored on/off switch of the settings panel.</summary>
public sealed class OptionsToggle : Component
{
    public const string VibrationKey = "Vibration";

    private const int Unset = -1;

    public bool DefaultIsOn { get; init; } = true;

    public required string KeySave { get; init; }

    public required SceneObject GraphicOn { get; init; }

    public required SceneObject GraphicOff { get; init; }

    public bool IsOn { get; private set; }

    public void InitConfig()
    {
        // The default is not written back, so it applies until the first click. A stored number
        // other than -1, 0 or 1 leaves the state as it was.
        IsOn = Settings.GetInt(KeySave, Unset) switch
        {
            Unset => DefaultIsOn,
            0 => false,
            1 => true,
            _ => IsOn,
        };

        if (!IsOn && KeySave == VibrationKey)
            HapticAPI.Instance.IsDisabled = true;
        SetGraphicOnOff();
    }

    /// <returns>The new state.</returns>
    public bool Clicked()
    {
        // Only the setting and graphics change here; the caller uses the returned state to apply
        // the effect, such as enabling haptics.
        IsOn = !IsOn;
        SetGraphicOnOff();
        Settings.SetInt(KeySave, IsOn ? 1 : 0);
        return IsOn;
    }

    public void SetGraphicOnOff()
    {
        GraphicOn.SetActive(IsOn);
        GraphicOff.SetActive(!IsOn);
    }
}
