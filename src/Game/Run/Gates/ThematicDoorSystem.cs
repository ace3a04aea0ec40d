namespace Skyvolley.Game.Run;

/// <summary>Gives a gate the frame that goes with the environment.</summary>
public sealed class ThematicDoorSystem : Component
{
    /// <summary>Each is named after a <see cref="GameEnvironmentType"/>.</summary>
    public required IReadOnlyList<SceneObject> AllFrames { get; init; }

    protected override void OnStart()
    {
        if (World.Find<GameEnvironmentSetter>() is not { } setter)
            return;

        var environment = setter.Current.ToString();
        var shown = AllFrames.FirstOrDefault(frame => frame.Name == environment);
        foreach (var frame in AllFrames)
            frame.SetActive(frame == shown);
    }
}
