/*
 * Checks that the logo screen applies its colour, logo position and publisher mark when no picture
 * is supplied. The settings text is registered as a resource before the screen joins the world,
 * since the helper reads it from there.
 */
namespace Skyvolley.Sdk.Tests;

public sealed class StudioLogoTests
{
    private const string White = """{"isCorvaneLogoEnabled":false,"backgroundColor":{"r":1,"g":1,"b":1,"a":1}}""";

    /// <summary>
    /// Blank and broken settings give the default branding with the publisher; readable ones are
    /// followed.
    /// </summary>
    [Theory]
    [InlineData(" ", true)]
    [InlineData("{broken", true)]
    [InlineData(White, false)]
    public void The_branding_is_applied_even_without_a_picture(string settings, bool withPublisher)
    {
        using var launch = new Launch();
        launch.Host.Resources.Add(HeronStudioLogoHelper.LogoEditorSettingsResourcePath, () => settings);
        var (canvas, logo, publisher) = (new Canvas { Order = 0 }, new Image(), new SceneObject("Publisher"));
        // The null ahead of the publisher in corvaneLogo must not keep the publisher from being
        // switched.
        var screen = new SceneObject("Screen").With(
            new Camera(),
            new HeronStudioLogoHelper { canvas = canvas, logoImage = logo, corvaneLogo = [null, publisher] },
            new SceneObject("Canvas").With(new Pane(), canvas, new SceneObject("Logo").With(new Pane(), logo)),
            publisher);

        launch.Run(() => World.Add(screen));

        Assert.Equal(
            withPublisher ? (HeronBrandingDefaults.CorvaneBackgroundColor, -60f, true) : (Color.White, 0f, false),
            (Stage.Current.Atmosphere.Sky, logo.Pane.Y, publisher.ActiveSelf));
        // With no picture to show, the canvas ends up hidden in each case.
        Assert.False(canvas.Object.ActiveSelf);
    }
}
