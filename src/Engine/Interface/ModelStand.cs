namespace Skyvolley.Engine;

/// <summary>
/// Keeps its object in front of the main camera, facing it, at the place of the pane above it, and scaled with that
/// pane. Together with a <see cref="Foreground"/> it shows a model or a particle effect as part of a screen.
/// </summary>
public sealed class ModelStand : Component
{
    private const float Distance = 6f;

    /// <summary>How many screen units one unit of the model takes up.</summary>
    public required float UnitSize { get; init; }

    protected override void OnEnable() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (Enabled)
        {
            if (Camera.Main is { } camera && Object.GetInParent<Pane>() is { } pane)
                StandAt(pane.ScreenPosition, camera);

            // The camera moves in the late frame; any earlier and the model would trail behind it.
            yield return Wait.EndOfFrame;
        }
    }

    private void StandAt(Vector2 screenPoint, Camera camera)
    {
        var ray = camera.RayThrough(screenPoint);
        var screenHeight = 2f * Distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2f));
        Object.Position = ray.At(Distance / Vector3.Dot(ray.Direction, camera.Object.Forward));

        // Merely parallel to the screen, a model near its top would be seen from underneath.
        var sight = Vector3.Transform(ray.Direction, Quaternion.Inverse(camera.Object.Rotation));
        Object.Rotation = camera.Object.Rotation * Placement.LookAlong(sight);
        Object.LocalScale = new Vector3(UnitSize * screenHeight / Screen.Height);
    }
}
