using Skyvolley.Game.Run;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// The game's scenes. Each is a list of the features that live in it, in the order in which they start.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All(HeronAccount account) =>
    [
        new(SceneIndex.SdkLoader, "Loader", () => LoaderScene.Build(account)),
        new(SceneIndex.Entry, "Entry", () => [StartUpScreen.Build()]),
        new(SceneIndex.Services, "Services", ServicesScene.Build),
        new(SceneIndex.Level, "Gameplay", GameplayScene.Build),
        new(SceneIndex.Interface, "Interface", InterfaceScene.Build),
    ];
}
