namespace Skyvolley.Engine;

/// <summary>Keeps its pane, which must be anchored at the screen's bottom left, over an object in the world.</summary>
public sealed class WorldMarker : Widget
{
    public required SceneObject Target { get; init; }

    /// <summary>From the target, along the world's axes.</summary>
    public Vector3 Offset { get; init; }

    protected override void OnEnable() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (Enabled)
        {
            if (Camera.Main is { } camera)
                Pane.AnchoredPosition = camera.ToScreen(Target.Position + Offset);

            // The camera moves in the late frame; any earlier and the marker would trail behind it.
            yield return Wait.EndOfFrame;
        }
    }
}
