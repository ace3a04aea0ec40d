namespace Skyvolley.Game.Scenes;

/// <summary>
/// Shrinks a model away as the camera closes on it. What the swarm has left behind would otherwise sweep past the lens
/// and fill a corner of the picture; only its model goes, so what it touches is unchanged.
/// </summary>
internal sealed class ClearOfCamera : Component
{
    /// <summary>Ahead of the camera on the level, and closer than the swarm is to any camera that follows it.</summary>
    private const float ShrinkFrom = 4f, GoneAt = 1.5f;

    private Vector3[] fullSizes = [], riderSizes = [], riderPlaces = [];

    /// <summary>The model, and whatever hangs over it.</summary>
    public required IReadOnlyList<SceneObject> Parts { get; init; }

    /// <summary>
    /// What rides above the model, such as its number: it shrinks too, and comes down with the model's head, so that it
    /// is never left floating over nothing.
    /// </summary>
    public IReadOnlyList<SceneObject> Riders { get; init; } = [];

    protected override void OnStart()
    {
        fullSizes = [.. Parts.Select(part => part.LocalScale)];
        riderSizes = [.. Riders.Select(rider => rider.LocalScale)];
        riderPlaces = [.. Riders.Select(rider => rider.LocalPosition)];
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        var ahead = Vector3.Normalize(camera.Object.Forward with { Y = 0f });
        var depth = Vector3.Dot((Object.Position - camera.Object.Position) with { Y = 0f }, ahead);
        var share = Math.Clamp((depth - GoneAt) / (ShrinkFrom - GoneAt), 0f, 1f);
        var size = share * share * (3f - 2f * share);
        for (var i = 0; i < Parts.Count; i++)
            Parts[i].LocalScale = fullSizes[i] * size;
        for (var i = 0; i < Riders.Count; i++)
        {
            Riders[i].LocalScale = riderSizes[i] * size;
            Riders[i].LocalPosition = riderPlaces[i] * size;
        }
    }
}
