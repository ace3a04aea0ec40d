using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>The game's scenes. Each is a list of the features that live in it, in the order in which they start.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new(SceneIndex.Entry, "Entry", () => [StartUpScreen.Build()]),
        new(SceneIndex.Services, "Services", ServicesScene.Build),
        new(SceneIndex.Level, "Gameplay", GameplayScene.Build),
        new(SceneIndex.Interface, "Interface", InterfaceScene.Build),
    ];
}
