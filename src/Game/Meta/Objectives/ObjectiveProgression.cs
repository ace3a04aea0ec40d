namespace Skyvolley.Game.Meta;

/// <summary>How far the player is with one of today's objectives.</summary>
public sealed class ObjectiveProgression(ObjectiveConfig config)
{
    public ObjectiveConfig ObjectiveConfig => config;

    /// <summary>It goes on growing past the required count.</summary>
    public int Completed { get; set; }

    /// <summary>The player has confirmed it.</summary>
    public bool IsMarkedAsDone { get; set; }

    public bool IsComplete => Completed >= config.RequiredCompletion;
}
