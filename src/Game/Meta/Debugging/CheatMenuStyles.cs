/*
 * Changes the look of the loaded level in place: one component swaps the environment and sky, the
 * other recolours a material. Each tap moves to the next style and starts again after the last.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Meta;

/// <param name="SkyboxMaterial">Another sky than the environment's own; the two colours go with it.</param>
public sealed record CheatMenuEnvironmentStyle(
    string EnvironmentName,
    Template? EnvironmentPrefab,
    Atmosphere? SkyboxMaterial = null,
    Color AmbientColor = default,
    Color FogColor = default);

/// <summary>Tries one style after another around the level that is loaded.</summary>
public sealed class CheatMenuEnvironmentChanger : Component
{
    private int indexEnvironment = -1;

    public required Label TxtButtonLevelName { get; init; }

    public required IReadOnlyList<CheatMenuEnvironmentStyle> EnvironmentStyles { get; init; }

    public void ChangeActualEnvironment()
    {
        var position = Vector3.Zero;
        // Removes every tagged environment, so it relies on a destroyed object no longer being
        // found. The new one takes the position of the last one removed, or zero if there was
        // none.
        while (World.FindByTag(Tags.Environment) is { } shown)
        {
            position = shown.Position;
            shown.Destroy();
        }

        // Starting from -1, the first tap picks style 0; with three styles, 2 is followed by 0.
        // The list must hold at least one style, or the remainder throws.
        indexEnvironment = (indexEnvironment + 1) % EnvironmentStyles.Count;
        var style = EnvironmentStyles[indexEnvironment];
        if (style.EnvironmentPrefab is { } environment)
        {
            environment.Instantiate(position, Quaternion.Identity);
            TxtButtonLevelName.Text = style.EnvironmentName;
        }

        if (style.SkyboxMaterial is { } sky)
            App.Stage.Atmosphere = sky with { AmbientSky = style.AmbientColor, Fog = style.FogColor };
    }
}

/// <summary>Tints the road.</summary>
public sealed class CheatMenuChangeMaterialColor : Component
{
    public required MeshRenderer MaterialToChangeColor { get; init; }

    /// <summary>
    /// Assigns a changed copy, so the previous material value keeps its colour.
    /// </summary>
    public void OnColorChange(Color color) =>
        MaterialToChangeColor.Material = MaterialToChangeColor.Material with { Color = color };
}
