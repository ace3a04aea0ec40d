namespace Skyvolley.Game.Run;

/// <summary>Marks the root of an environment.</summary>
public sealed class GameEnvironment : Component
{
    public required GameEnvironmentType GameEnvironmentType { get; init; }

    protected override void OnStart() => Log.Info($"{Object.Name} Loading Environment {GameEnvironmentType}");
}

/// <param name="AllEnvironments">Indexed by <see cref="GameEnvironmentType"/>.</param>
public sealed record GameEnvironmentsData(IReadOnlyList<Template> AllEnvironments)
{
    /// <summary>Null for a value that has no template.</summary>
    public Template? Get(GameEnvironmentType type) => AllEnvironments.ElementAtOrDefault((int)type);
}
