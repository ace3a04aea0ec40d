namespace Skyvolley.Engine;

/// <summary>
/// Moves the <see cref="Camera"/> on its object to the leading <see cref="VirtualCamera"/>, blending at a change.
/// </summary>
public sealed class CameraDirector : Component
{
    private Camera camera = null!;
    private VirtualCamera? outgoing;

    /// <summary>
    /// How far the picture stood from the outgoing camera, when a change came in the middle of a blend.
    /// </summary>
    private Vector3 outgoingOffset;
    private Shot origin;
    private float blended = 1f;

    public float BlendSeconds { get; init; } = 1f;

    public VirtualCamera? Leading { get; private set; }

    protected override void OnCreate() => camera = Object.Require<Camera>();

    protected override void OnLateFrame()
    {
        VirtualCamera? best = null;
        foreach (var candidate in App.Stage.VirtualCameras)
        {
            candidate.Track(Time.Delta);
            if (best is null || candidate.Priority >= best.Priority)
                best = candidate;
        }

        if (best is null)
            return;
        if (best != Leading)
            ChangeTo(best);

        // The outgoing camera may be following a moving target too, so the blend starts from where it is now.
        if (outgoing is { IsLive: true })
            origin = origin with { Position = outgoing.Object.Position + outgoingOffset };
        blended = BlendSeconds > 0f ? Math.Min(blended + Time.Delta / BlendSeconds, 1f) : 1f;
        (Object.Position, Object.Rotation, camera.FieldOfView) =
            Shot.Blend(origin, best.Shot, Ease.InOutSine.At(blended));
    }

    private void ChangeTo(VirtualCamera next)
    {
        outgoing = Leading.IfAlive();
        Leading = next;
        var isBlending = blended < 1f;
        origin = outgoing is null ? next.Shot : new Shot(Object.Position, Object.Rotation, camera.FieldOfView);
        outgoingOffset = isBlending && outgoing is not null ? origin.Position - outgoing.Object.Position : Vector3.Zero;
        blended = outgoing is null ? 1f : 0f;
    }
}

internal readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static Shot Blend(Shot from, Shot to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}
