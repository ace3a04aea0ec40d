/*
 * Creates the objects that outlast a single level, all around one LevelLoader and one
 * ChallengeLevelLoader. Build makes a new set at every call, so a second call would yield a second
 * pair of loaders.
 */
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>What lives as long as the app: the level loader and everything that listens to it.</summary>
public static class ServicesScene
{
    public static IEnumerable<SceneObject> Build()
    {
        // Made before the list because several entries must share these same two instances.
        var (loader, challenges) = (new LevelLoader(), new ChallengeLevelLoader());
        return
        [
            new SceneObject("LevelLoader") { Tag = Tags.LevelLoader }.With(loader, challenges),
            .. GameServices.Build(loader, challenges),
            RunCameras.Main(loader),
            new SceneObject("Environments")
                .With(new GameEnvironmentSetter { LevelLoader = loader, ChallengeLevelLoader = challenges,
                    Data = EnvironmentTemplates.All }),
            new SceneObject("Enemy Skins").With(new AccessEnemies { EnemyDatabase = EnemyTemplates.Database }),
            ArrowTemplates.DebugSkins(loader),
        ];
    }
}
