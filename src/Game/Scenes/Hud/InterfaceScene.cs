using Skyvolley.Game.Meta;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>The part of the interface that stays while levels come and go.</summary>
public static class InterfaceScene
{
    public static IEnumerable<SceneObject> Build() => [Hud.Build(), BlackScreen()];

    private static SceneObject BlackScreen() =>
        Layer("BlackScreen", CanvasOrder.Fade, Picture(null, 0f, 0f).Stretched().Tinted(Color.Black))
            .Grouped(out var group)
            .Having(new BlackScreenFade { CanvasGroupBlackScreen = group })
            .Object;
}
