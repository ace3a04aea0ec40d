namespace Skyvolley.Engine;

/// <summary>
/// A point of view that the <see cref="CameraDirector"/> may choose. Without a body or a composer it stays, or looks,
/// as its object does.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>The live camera of the highest priority is shown; among equals, the one enabled last.</summary>
    public int Priority { get; set; }

    public float FieldOfView { get; set; } = 60f;

    public SceneObject? Follow { get; set; }

    public SceneObject? LookAt { get; set; }

    public ThirdPersonFollow? Body { get; init; }

    public Composer? Composer { get; init; }

    internal Shot Shot => new(Object.Position, Object.Rotation, FieldOfView);

    internal void Track(float seconds)
    {
        if (Body is not null && Follow.IsAlive())
            (Object.Position, Object.Rotation) = Body.Behind(Follow, seconds);
        if (Composer is not null && LookAt.IsAlive())
            Object.Rotation = Composer.Aim(Object.Position, LookAt, seconds);
    }

    protected override void OnEnable()
    {
        Body?.Heading.Forget();
        Composer?.Heading.Forget();
        App.Stage.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => App.Stage.VirtualCameras.Remove(this);
}

/// <summary>Holds a camera at a shoulder of its target, and a distance behind that.</summary>
public sealed class ThirdPersonFollow
{
    public Vector3 ShoulderOffset { get; set; }

    public float CameraDistance { get; set; }

    /// <summary>How many seconds it lags behind the target's turns. It never lags behind its position.</summary>
    public float Damping { get; init; }

    internal DampedHeading Heading { get; } = new();

    internal (Vector3, Quaternion) Behind(SceneObject target, float seconds)
    {
        var heading = Heading.Follow(target, Damping, seconds);
        var offset = ShoulderOffset - Vector3.UnitZ * CameraDistance;
        return (target.Position + Vector3.Transform(offset, heading), heading);
    }
}

/// <summary>Keeps a point near a camera's target in the middle of the picture, and the horizon level.</summary>
public sealed class Composer
{
    /// <summary>Along the target's own axes.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>How many seconds the offset lags behind the target's turns.</summary>
    public float Damping { get; init; }

    internal DampedHeading Heading { get; } = new();

    internal Quaternion Aim(Vector3 from, SceneObject target, float seconds)
    {
        var offset = Vector3.Transform(TrackedObjectOffset, Heading.Follow(target, Damping, seconds));
        return Placement.LookAlong(target.Position + offset - from);
    }
}

internal sealed class DampedHeading
{
    private Quaternion? heading;

    public void Forget() => heading = null;

    public Quaternion Follow(SceneObject target, float damping, float seconds)
    {
        heading = heading is { } before && damping > 0f
            ? Quaternion.Slerp(before, target.Rotation, 1f - MathF.Exp(-seconds / damping))
            : target.Rotation;
        return heading.Value;
    }
}
