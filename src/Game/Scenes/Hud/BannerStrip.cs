using Skyvolley.Game.Art;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The shade that the banner advert stands on. It fades out towards the controls above it.</summary>
public static class BannerStrip
{
    public static SceneObject Build()
    {
        var shade = Picture(null, Screen.Width, 0f).At(Anchor.Bottom, 0f, 0f).Pivoted(Anchor.Bottom);
        shade.Gradient = new Gradient(Theme.Ink.WithAlpha(0f), Theme.Ink.WithAlpha(0.25f));
        return Layer("BannerStrip", CanvasOrder.Banner, shade.Hidden())
            .Having(new BannerLoader { RectTransform = shade.Pane })
            .Object;
    }
}
