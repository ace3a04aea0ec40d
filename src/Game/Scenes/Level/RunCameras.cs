using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>The one real camera, and the points of view that it moves between.</summary>
public static class RunCameras
{
    private const float FieldOfView = 64f;
    private const int FollowerPriority = 10;

    /// <summary>Enough lag to lean into a bend, not enough to lose the road.</summary>
    private const float Damping = 0.15f;

    public static SceneObject Main(LevelLoader loader) => new SceneObject("Main Camera")
        .With(new Camera(), new CameraDirector(), new CameraParameterSetter { LevelLoader = loader });

    /// <summary>A regular level replaces this framing by the remote one; a challenge keeps it.</summary>
    public static SceneObject Follower(SceneObject swarm)
    {
        var framing = FollowerCameraSettings.BuiltIn();
        var camera = Behind("Follower Camera", framing.ShoulderOffset, framing.CameraDistance, framing.TrackerOffset);
        var follower = swarm.Require<SplineFollower>();
        var target = swarm.Add(new SceneObject("Camera Target").With(
            new Lean(),
            new FacesDownTheRoad { Follower = follower, Switcher = swarm.Get<JunctionSwitcher>() }));
        (camera.Follow, camera.LookAt, camera.Priority) = (target, target, FollowerPriority);
        camera.Object.Tag = Tags.ArrowFollowerCamera;
        return camera.Object;
    }

    /// <summary>
    /// High enough to see the whole line of arrows over the heads of falling enemies, and the floor beyond the guards
    /// ahead, where the next platform's multiplier lies.
    /// </summary>
    public static VirtualCamera Wide(string name) => Behind(name, new(0f, 11f, 0f), 5f, new(0f, 1f, 6f));

    /// <summary>
    /// The remote configuration picks one: from behind, over the shoulder, or from above. Each looks down steeply
    /// enough to read a platform's multiplier over the guards in front of it.
    /// </summary>
    public static VirtualCamera[] Ends() =>
    [
        Wide("End Camera"),
        Behind("Shoulder End Camera", new(1.5f, 11.5f, 0f), 5f, new(-0.6f, 1f, 4f)),
        Behind("High End Camera", new(0f, 12f, 0f), 4f, new(0f, 0f, 4f)),
    ];

    /// <summary>One that stays where it is put.</summary>
    public static VirtualCamera Fixed(string name, Vector3 position, Vector3 lookingAt) =>
        new SceneObject(name) { LocalPosition = position, LocalRotation = Placement.LookAlong(lookingAt - position) }
            .Add(new VirtualCamera { FieldOfView = FieldOfView });

    private static VirtualCamera Behind(string name, Vector3 shoulder, float distance, Vector3 aim) =>
        new SceneObject(name).Add(new VirtualCamera
        {
            FieldOfView = FieldOfView,
            Body = new ThirdPersonFollow { ShoulderOffset = shoulder, CameraDistance = distance, Damping = Damping },
            Composer = new Composer { TrackedObjectOffset = aim, Damping = Damping },
        });

    /// <summary>
    /// Goes most of the way to the side with the swarm, which keeps it near the middle of the picture at the kerb, and
    /// not so far that the far side of a row of gates leaves it.
    /// </summary>
    private sealed class Lean : Component
    {
        private const float Share = 0.6f;
        private const float Seconds = 0.12f;

        private SceneObject mover = null!;

        protected override void OnStart() => mover = World.RequireByTag(Tags.LeftRightMover);

        protected override void OnFrame() => Object.LocalPosition = Vector3.Lerp(
            Object.LocalPosition, Vector3.UnitX * (mover.LocalPosition.X * Share),
                1f - MathF.Exp(-Time.Delta / Seconds));
    }
}
