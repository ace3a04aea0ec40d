/*
 * Builds the loading cover, a stretched title picture on a blue backdrop, and gives its parts to a
 * Preloader. The caller gets the root object and has to place it.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>Covers the screen until the first level is there.</summary>
public static class StartUpScreen
{
    public static SceneObject Build()
    {
        var picture = Picture(TitlePicture.Sprite, 0f, 0f).Stretched();
        var background = Backdrop(Theme.Blue.Main, picture);
        var layer = Layer("StartUpScreen", CanvasOrder.Loader, background).Grouped(out var group);
        // The camera is a child of the layer, so it is removed together with it.
        var camera = layer.Object.Add(new SceneObject("Camera")).Add(new Camera());
        return layer
            .Having(new Preloader { Camera = camera, Image = picture, Background = background, CanvasGroup = group })
            .Object;
    }
}
