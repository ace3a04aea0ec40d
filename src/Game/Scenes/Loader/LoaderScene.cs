/*
 * Assembles the opening scene from a camera, the SDK's core with the caller's account, the SDK's
 * UI and a two-layer logo screen. The UI receives SdkDialog.Build as a delegate, so a dialog is
 * laid out with the game's own kit only when that delegate is called.
 */
using Skyvolley.Game.Art;
using Skyvolley.Sdk;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The first scene: the studio's logo, behind which the SDK starts.</summary>
public static class LoaderScene
{
    public static IEnumerable<SceneObject> Build(HeronAccount account) =>
    [
        new SceneObject("Camera").With(new Camera()),
        new SceneObject("HeronCore").With(new HeronCore { Account = account }),
        new SceneObject("HeronUI").With(new HeronUI { BuildDialog = SdkDialog.Build }),
        LogoScreen(),
    ];

    private static SceneObject LogoScreen()
    {
        // Made with no image of its own; the helper below gets this same picture as its logoImage.
        var logo = Picture(null, 800f, 620f).Named("StudioLogo").PopsIn();
        var studio = Layer("Studio", CanvasOrder.Scenery, logo);
        var publisher = Layer(
            "Publisher",
            CanvasOrder.Scenery,
            Text("CORVANE", Theme.TitleText).At(0f, 520f),
            Text("presents", Theme.BodyText).Tinted(Theme.Purple.Light).At(0f, 435f));
        // The helper refers to the very layers added here as children, so replacing one means
        // changing both places.
        return new SceneObject("LogoScreen").With(
            new HeronStudioLogoHelper { canvas = studio, logoImage = logo, corvaneLogo = [publisher.Object] },
            studio.Object,
            publisher.Object);
    }
}
