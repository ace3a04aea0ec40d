/*
 * Dresses the logo screen each time the component is enabled. OnEnable loads the studio's sprite,
 * reads the branding from a JSON text resource and hands both to ApplyBranding, which sets the
 * background colour, the logo's height and the publisher's pieces. The background is the stage's
 * atmosphere, shared with the rest of the app, so the one it replaces is remembered and OnDisable
 * puts it back. Missing or unreadable settings fall back to the defaults.
 */
using Newtonsoft.Json;

namespace Skyvolley.Sdk;

public static class HeronBrandingDefaults
{
    public const bool CorvaneLogoEnabledByDefault = true;

    /// <summary>
    /// Colour channels run from 0 to 1, so the byte values 48, 24 and 103 become about 0.19, 0.09
    /// and 0.40.
    /// </summary>
    public static Color CorvaneBackgroundColor => new(48f / 255f, 24f / 255f, 103f / 255f);
}

/// <summary>The branding of the logo screen. A key that is left out keeps its default.</summary>
public sealed class LogoEditorSettingsModel
{
    public bool isCorvaneLogoEnabled = HeronBrandingDefaults.CorvaneLogoEnabledByDefault;

    /// <summary>Used only without the publisher's logo.</summary>
    public Color backgroundColor = HeronBrandingDefaults.CorvaneBackgroundColor;
}

/// <summary>Dresses the logo screen with the studio's picture and the branding that is shipped.</summary>
public sealed class HeronStudioLogoHelper : Component
{
    public const string StudioLogoResourcePath = "HeronResources/StudioLogo";
    public const string LogoEditorSettingsResourcePath = "HeronResources/LogoEditorSettings";

    private const string LogTag = "HeronStudioLogoHelper";
    private const float AnchoredYCorvaneLogo = -60f;
    private const float AnchoredYCustomLogo = 0f;

    /// <summary>
    /// Stays null until a main camera has been found; OnDisable then assigns the stage its own
    /// atmosphere, which changes nothing.
    /// </summary>
    private Atmosphere? replacedAtmosphere;

    public Canvas? canvas { get; init; }

    public Image? logoImage { get; init; }

    /// <summary>The objects that make up the publisher's own logo.</summary>
    public IReadOnlyList<SceneObject?> corvaneLogo { get; init; } = [];

    protected override void OnEnable()
    {
        if (canvas is null || logoImage is null)
        {
            HeronLog.LogError(LogTag, "Canvas or logoImage reference is missing.");
            return;
        }

        logoImage.Sprite = Resources.Load<Sprite>(StudioLogoResourcePath);
        // Without a sprite the canvas is hidden, but the branding below is still applied, so the
        // background takes its colour either way.
        canvas.Object.SetActive(logoImage.Sprite is not null);
        HeronLog.Log(
            LogTag,
            logoImage.Sprite is null
                ? "StudioLogo not found at Resources/HeronResources/StudioLogo — hiding canvas."
                : "StudioLogo loaded. Applying branding from LogoEditorSettings.");
        ApplyBranding(logoImage, LoadSettings());
    }

    protected override void OnDisable() => App.Stage.Atmosphere = replacedAtmosphere ?? App.Stage.Atmosphere;

    private static LogoEditorSettingsModel LoadSettings()
    {
        var text = Resources.LoadText(LogoEditorSettingsResourcePath);
        if (string.IsNullOrWhiteSpace(text))
        {
            HeronLog.Log(LogTag, "LogoEditorSettings TextAsset missing or empty. Using defaults.");
            return new();
        }

        try
        {
            // Text that is just the JSON word null deserializes to null, hence the fallback;
            // malformed text throws and ends in the catch with the same defaults.
            return JsonConvert.DeserializeObject<LogoEditorSettingsModel>(text) ?? new();
        }
        catch (JsonException exception)
        {
            HeronLog.LogError(LogTag, "Failed to parse LogoEditorSettings: " + exception.Message);
            return new();
        }
    }

    private void ApplyBranding(Image logo, LogoEditorSettingsModel settings)
    {
        var withPublisher = settings.isCorvaneLogoEnabled;
        ClearCameraTo(withPublisher ? HeronBrandingDefaults.CorvaneBackgroundColor : settings.backgroundColor);
        // The studio's logo sits at -60 when it shares the screen with the publisher's, and at 0
        // when it is alone.
        logo.Pane.Y = withPublisher ? AnchoredYCorvaneLogo : AnchoredYCustomLogo;
        if (corvaneLogo.Count == 0)
            HeronLog.Log(LogTag, "corvaneLogo list is empty.");
        // The pieces are switched off as well as on, so their state in the scene does not matter.
        // Empty entries are skipped.
        foreach (var piece in corvaneLogo)
            piece?.SetActive(withPublisher);
    }

    // A camera shows the sky behind everything, and a sky the colour of its fog is one solid colour.
    private void ClearCameraTo(Color color)
    {
        if (Camera.Main is null)
        {
            HeronLog.Log(LogTag, "Camera.main is null.");
            return;
        }

        // Must be read before the next line overwrites it, or OnDisable would restore the solid
        // colour.
        replacedAtmosphere = App.Stage.Atmosphere;
        App.Stage.Atmosphere = new Atmosphere { Sky = color, Fog = color };
    }
}
