/*
 * Runs the settings panel from opening to closing and applies the stored options at start. Opening
 * shows the panel at once, while closing is a routine that plays an animation before hiding it.
 * The flag isOptionsShowing spans both, and the coin counter is hidden and shown again along with
 * the panel.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

/// <summary>The settings panel and the button that opens it.</summary>
public sealed class OptionsController : Component
{
    public const string OpenState = "SettingsOpen";
    public const string CloseState = "SettingsClose";
    public const float SecondsToClose = 0.25f;

    private const float ButtonSlide = -230f;
    private const float SecondsToSlide = 0.6f;

    /// <summary>
    /// Stays true until the closing animation has had its time, so an open request during it is
    /// tracked but does not reopen the panel.
    /// </summary>
    private bool isOptionsShowing;

    /// <summary>The panel.</summary>
    public required SceneObject BgOptions { get; init; }

    public required Pane RectButtonOptions { get; init; }

    public required Animator BgOptionsAnim { get; init; }

    public required IReadOnlyList<OptionsToggle> TooglesToInitConfig { get; init; }

    public required IReadOnlyList<OptionsSlider> SlidersToInitConfig { get; init; }

    public void OpenMenuOptions()
    {
        if (!isOptionsShowing)
        {
            isOptionsShowing = true;
            BgOptions.SetActive(true);
            BgOptionsAnim.Play(OpenState);

            // Nothing is bought here, and the counter would stand out undimmed over the panel's backdrop.
            MainMenuHider.Instance?.HideCoinCounter();
        }

        Tracker.TrackSettingsTapped();
    }

    public void CloseMenuOptions()
    {
        if (isOptionsShowing)
            StartRoutine(Close());
    }

    public void ToggleVibrationClicked(OptionsToggle toggle)
    {
        var isOn = toggle.Clicked();
        // Must precede the trigger below: switching vibration on has to clear IsDisabled first, or
        // the confirming pulse would be dropped.
        HapticAPI.Instance.IsDisabled = !isOn;
        if (isOn)
            HapticAPI.Instance.TriggerButtonPressed();
    }

    protected override void OnStart()
    {
        // The target is worked out when the game starts, from the button's position at that
        // moment: from X = 100 it slides to -130.
        World.Require<Gameplay>().OnGameStarted +=
            () => RectButtonOptions.TweenX(RectButtonOptions.X + ButtonSlide, SecondsToSlide);
        // Brings the stored choices into force, not just onto the screen: a saved vibration-off
        // disables haptics here, and the slider sets the sound volume.
        foreach (var toggle in TooglesToInitConfig)
            toggle.InitConfig();
        foreach (var slider in SlidersToInitConfig)
            slider.InitConfig();
    }

    private IEnumerator<Wait> Close()
    {
        // Touches on the menu must leave the swarm no sideways offset.
        if (World.Find<SidewaysTranslator>()?.Object is { } mover)
            mover.LocalPosition = mover.LocalPosition.SetX(0f);

        BgOptionsAnim.Play(CloseState);
        // Hiding the panel any sooner would cut the closing animation short.
        yield return Wait.Seconds(SecondsToClose);
        isOptionsShowing = false;
        BgOptions.SetActive(false);
        MainMenuHider.Instance?.ShowCoinCounter();
    }
}
