namespace Skyvolley.Engine;

/// <summary>Keeps its pane, which must be anchored at the screen's bottom left, over an object in the world.</summary>
public sealed class WorldMarker : Widget
{
    public required SceneObject Target { get; init; }

    /// <summary>From the target, along the world's axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>How near the screen's edges the pane may come, so that what it holds is never cut; any, by default.</summary>
    public Vector2 Margin { get; init; }

    /// <summary>How near the screen's bottom the pane may come, where that is more than the margin.</summary>
    public float MarginBelow { get; init; }

    protected override void OnEnable() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (Enabled)
        {
            if (Camera.Main is { } camera)
                Pane.AnchoredPosition = PositionFor(camera);

            // The camera moves in the late frame; any earlier and the marker would trail behind it.
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Where the pane is put once that camera has moved for the frame.</summary>
    public Vector2 PositionFor(Camera camera)
    {
        var position = camera.ToScreen(Target.Position + Offset);
        var least = Margin with { Y = Math.Max(Margin.Y, MarginBelow) };
        return least == Vector2.Zero ? position : Vector2.Clamp(position, least, Screen.Size - Margin);
    }
}
