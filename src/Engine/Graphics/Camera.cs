namespace Skyvolley.Engine;

/// <summary>Looks along its object's +z, onto the whole <see cref="Screen"/>.</summary>
public sealed class Camera : Component
{
    public const float Near = 0.3f;
    public const float Far = 400f;

    private const float Aspect = (float)Screen.Width / Screen.Height;

    public static Camera? Main => Stage.Current.MainCamera;

    /// <summary>From the bottom of the screen to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Object.Position, Object.Forward, Object.Up);

    /// <summary>Left-handed, with depth from 0 at <see cref="Near"/> to 1 at <see cref="Far"/>.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far);

    public Ray RayThrough(Vector2 screenPoint)
    {
        var offset =
            (screenPoint / Screen.Size * 2f - Vector2.One) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2f));
        var direction = Vector3.Normalize(new Vector3(offset.X * Aspect, offset.Y, 1f));
        return new Ray(Object.Position, Vector3.Transform(direction, Object.Rotation));
    }

    public Vector2 ToScreen(Vector3 worldPoint)
    {
        var clip = Vector4.Transform(worldPoint, View * Projection);
        return (clip.AsVector2() / clip.W + Vector2.One) / 2f * Screen.Size;
    }

    /// <summary>
    /// Where a box, placed in the world so, reaches on the screen; nothing while a corner of it is not before the lens.
    /// Turned with what it belongs to, it is drawn no larger than it is.
    /// </summary>
    public Rect? ToScreen(in Bounds bounds, in Matrix4x4 placement)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Transform(
                new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z),
                placement);
            if (Vector3.Dot(point - Object.Position, Object.Forward) < Near)
                return null;

            var onScreen = ToScreen(point);
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return new Rect(min, max);
    }

    protected override void OnEnable() => App.Stage.Cameras.Add(this);

    protected override void OnDisable() => App.Stage.Cameras.Remove(this);
}
