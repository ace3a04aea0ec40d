namespace Skyvolley.Game.Run;

/// <summary>How the camera that follows the swarm frames it.</summary>
public sealed class FollowerCameraSettings
{
    /// <summary>From the swarm to the point that the camera hangs behind.</summary>
    public Vector3 ShoulderOffset;

    /// <summary>From the swarm to the point that the camera aims at.</summary>
    public Vector3 TrackerOffset;

    public float CameraDistance;

    public static FollowerCameraSettings BuiltIn() =>
        new() { ShoulderOffset = new(0f, 4.08f, -0.14f), TrackerOffset = new(0f, 1f, 7f), CameraDistance = 5f };
}
