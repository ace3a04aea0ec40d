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

    protected override void OnEnable() => App.Stage.Cameras.Add(this);

    protected override void OnDisable() => App.Stage.Cameras.Remove(this);
}
