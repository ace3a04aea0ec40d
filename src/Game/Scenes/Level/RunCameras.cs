using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>The one real camera, and the points of view that it moves between.</summary>
public static class RunCameras
{
    private const float FieldOfView = 64f;
    private const int FollowerPriority = 10;

    /// <summary>
    /// How far up the end cameras aim, and how much further back they stand, once the swarm is on the giant's platform:
    /// his head then stands below the pills along the top, and the fight still above the advert along the bottom.
    /// </summary>
    private static readonly Vector3 GiantLift = new(0f, 2f, 0f);

    private const float GiantBack = 1f;

    /// <summary>Enough lag to lean into a bend, not enough to lose the road.</summary>
    private const float Damping = 0.15f;

    /// <summary>
    /// The follower turns by the road and the gates ahead, which are steady; it lags only enough to turn smoothly to
    /// the next row of gates, and settles on it within a quarter of a second.
    /// </summary>
    private const float FollowerDamping = 0.07f;

    public static SceneObject Main(LevelLoader loader) => new SceneObject("Main Camera")
        .With(new Camera(), new CameraDirector(), new CameraParameterSetter { LevelLoader = loader });

    /// <summary>A regular level replaces this framing by the remote one; a challenge keeps it.</summary>
    public static SceneObject Follower(SceneObject swarm)
    {
        var framing = FollowerCameraSettings.BuiltIn();
        var camera = Behind(
            "Follower Camera", framing.ShoulderOffset, framing.CameraDistance, framing.TrackerOffset, FollowerDamping);
        var follower = swarm.Require<SplineFollower>();
        var aim = new SceneObject("Camera Aim");
        var target = swarm.Add(new SceneObject("Camera Target").With(
            new Lean { Aim = aim },
            new FacesDownTheRoad { Follower = follower, Switcher = swarm.Get<JunctionSwitcher>() }));
        target.Add(aim);
        (camera.Follow, camera.LookAt, camera.Priority) = (target, aim, FollowerPriority);
        camera.Object.Tag = Tags.ArrowFollowerCamera;
        return camera.Object;
    }

    /// <summary>
    /// High enough to see the whole line of arrows over the heads of falling enemies, and the floor beyond the guards
    /// ahead, where the next platform's multiplier lies. It aims close enough ahead that the fight stands clear above
    /// the advert along the bottom.
    /// </summary>
    public static VirtualCamera Wide(string name) =>
        UpAtTheGiant(Behind(name, new(0f, 11f, 0f), 5f, new(0f, 1f, 3.5f)), GiantLift);

    /// <summary>
    /// The remote configuration picks one: from behind, over the shoulder, or from above. Each looks down steeply
    /// enough to read a platform's multiplier over the guards in front of it, and aims close enough ahead to keep the
    /// swarm and the guards it fights clear above the advert along the bottom.
    /// </summary>
    public static VirtualCamera[] Ends() =>
    [
        Wide("End Camera"),
        UpAtTheGiant(Behind("Shoulder End Camera", new(1.5f, 11.5f, 0f), 5f, new(-0.6f, 1f, 3.5f)), GiantLift),
        // From above, the giant stands the tallest in the picture.
        UpAtTheGiant(Behind("High End Camera", new(0f, 12f, 0f), 4f, new(0f, 0f, 4f)), GiantLift * 1.5f),
    ];

    private static VirtualCamera UpAtTheGiant(VirtualCamera camera, Vector3 lift)
    {
        camera.Object.Add(new LooksUpAtTheGiant { Lift = lift, Back = GiantBack });
        return camera;
    }

    /// <summary>One that stays where it is put.</summary>
    public static VirtualCamera Fixed(string name, Vector3 position, Vector3 lookingAt) =>
        new SceneObject(name) { LocalPosition = position, LocalRotation = Placement.LookAlong(lookingAt - position) }
            .Add(new VirtualCamera { FieldOfView = FieldOfView });

    private static VirtualCamera Behind(
        string name, Vector3 shoulder, float distance, Vector3 aim, float damping = Damping) =>
        new SceneObject(name).Add(new VirtualCamera
        {
            FieldOfView = FieldOfView,
            Body = new ThirdPersonFollow { ShoulderOffset = shoulder, CameraDistance = distance, Damping = damping },
            Composer = new Composer { TrackedObjectOffset = aim, Damping = damping },
        });

    /// <summary>
    /// Takes the camera all the way to the side with the swarm, so that the swarm's line down the road runs straight up
    /// the middle of the picture and the place where it will cross a gate stands above it. The camera aims a little
    /// back toward the middle of the road, which keeps the far side of a row of gates in the picture at the kerb. As the
    /// swarm nears a row it aims further back, to the row's middle, so that the row's far gate stays whole in the
    /// picture while the swarm could still reach it.
    /// </summary>
    private sealed class Lean : Component
    {
        private const float AimShare = 0.6f;

        /// <summary>
        /// The aim starts back toward the row's middle this far before a row, stands there from the second, until the
        /// third, half a second before the row, when the swarm could no longer reach the far gate; by the fourth it is
        /// back on the next row.
        /// </summary>
        private const float BackFrom = 5f, BackBy = 4.75f, BackUntil = 4.25f, BackDone = 3.75f;

        /// <summary>Aimed further aside than this, the swarm would leave the middle half of the picture.</summary>
        private const float MostAside = 1.5f;

        private SceneObject mover = null!;
        private FacesDownTheRoad? road;

        public required SceneObject Aim { get; init; }

        protected override void OnStart() =>
            (mover, road) = (World.RequireByTag(Tags.LeftRightMover), Object.Get<FacesDownTheRoad>());

        protected override void OnFrame()
        {
            var across = mover.LocalPosition.X;
            var aim = across * (AimShare - 1f);
            if (road?.RowAboutToBeCrossed is { } row)
            {
                var distance = (float)row.Distance;
                var share = distance >= BackUntil
                    ? Math.Clamp((distance - BackBy) / (BackFrom - BackBy), 0f, 1f)
                    : Math.Clamp((BackUntil - distance) / (BackUntil - BackDone), 0f, 1f);
                aim = float.Lerp(Math.Clamp(row.Middle - across, -MostAside, MostAside), aim, share);
            }

            Object.LocalPosition = Vector3.UnitX * across;
            Aim.LocalPosition = Vector3.UnitX * aim;
        }
    }
}
