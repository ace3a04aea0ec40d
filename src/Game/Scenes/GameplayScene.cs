/*
 * Creates the objects of one level and connects them before any is returned. The road, swarm and
 * finish line are made first, because the loader, the camera and the gameplay hub all take
 * references to them. The screens are built around the swarm, the menu around the screens, and
 * each feature then adds its part to the menu.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// What is made afresh for every level: the run before its level is built, and the screens around it.
/// </summary>
public static class GameplayScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var road = new Road();
        var swarm = new SwarmRig();
        var finishLine = FinishLines.OfRoad();
        var screens = new RunScreens(swarm.Middle);
        var menu = new MainMenu(screens);
        // These calls extend the menu in place, so they belong before the return, which hands over
        // its finished canvas.
        ShopScreen.AddTo(menu);
        SeasonalScreens.AddTo(menu);
        ChallengeScreens.AddTo(menu);
        DailyScreens.AddTo(menu);
        DebugScreens.AddTo(menu, road);
        return
        [
            road.Root,
            swarm.Root,
            finishLine.Object,
            RunCameras.Follower(swarm.Root),
            Builder(road, swarm, finishLine),
            Hub(swarm, finishLine, screens),
            new SceneObject("Video Check").With(new CheckRVAvailable()),
            new SceneObject("Labels").With(new LabelsApart
            {
                Count = screens.Count,
                CountNumber = screens.CountNumber,
                RunEnds = [screens.Win, screens.Lose, screens.LoseChallenge],
            }),
            screens.Root,
            GiftScreens.Build(screens.Win),
            menu.Canvas.Object,
        ];
    }

    /// <summary>
    /// Gives the loader the very road, follower and finish line that are in the scene, so that it
    /// can shape the level from existing objects.
    /// </summary>
    private static SceneObject Builder(Road road, SwarmRig swarm, FinishLine finishLine) =>
        new SceneObject("SceneLoader") { Tag = Tags.SceneLoader }.With(new LevelMetaInfo(), new SceneLoader
        {
            FirstSplineComputer = road.Spline,
            FirstSplineMesh = road.Mesh,
            SplineFollower = swarm.Follower,
            FinishLine = finishLine.Object,
            Config = Catalogue.Build(),
        });

    private static SceneObject Hub(SwarmRig swarm, FinishLine finishLine, RunScreens screens)
    {
        // One spawner is shared: the navigator refers to it, and the hub carries it as a
        // component. Calling Spawner separately for each could leave them with different ones.
        var spawner = swarm.Spawner();
        var navigator = new GatesNavigator { FinishLine = finishLine, ArrowSpawner = spawner };
        var gameplay = new Gameplay
        {
            GatesNavigator = navigator,
            WinPopupRenderer = screens.Win,
            LosePopupRenderer = screens.Lose,
            LoseChallengePopupRenderer = screens.LoseChallenge,
        };
        // The navigator has a child object of its own that starts inactive, so it can be held back
        // while the gameplay and the spawner are active.
        return new SceneObject("Gameplay") { Tag = Tags.Gameplay }
            .With(gameplay, spawner, new SceneObject("Navigator") { ActiveSelf = false }.With(navigator));
    }
}
