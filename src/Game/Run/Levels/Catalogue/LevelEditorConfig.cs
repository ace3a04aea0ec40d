using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// The templates that levels are built from. Each look-up gives the first entry of that kind, or null.
/// </summary>
public sealed class LevelEditorConfig
{
    public Material? PurpleGlassDoor { get; init; }

    public IReadOnlyList<DoorGameplayElement> Doors { get; init; } = [];

    public IReadOnlyList<EnemyGameplayElement> Enemies { get; init; } = [];

    public IReadOnlyList<CollectableGameplayElement> Collectables { get; init; } = [];

    public IReadOnlyList<EndLevelGameplayElement> LevelEnds { get; init; } = [];

    public IReadOnlyList<PathEndMesh> PathEnds { get; init; } = [];

    /// <summary>How far beyond the end of the road the finish line stands.</summary>
    public float FinishLineOffset { get; init; } = -2f;

    /// <summary>For the level editor; a run reads its speed for itself.</summary>
    public float GameSpeed { get; set; } = RemoteConfigAPI.GAME_SPEED;

    public LevelEditorSettings Editor { get; init; } = new();

    public DoorGameplayElement? GetDoorByType(DoorType type) => Doors.FirstOrDefault(door => door.Type == type);

    public EnemyGameplayElement? GetEnemyByType(EnemyType type) => Enemies.FirstOrDefault(enemy => enemy.Type == type);

    public EndLevelGameplayElement? GetLevelEndByType(EndLevelType type) =>
        LevelEnds.FirstOrDefault(end => end.Type == type);

    public CollectableGameplayElement? GetCollectableByType(CollectableType type) =>
        Collectables.FirstOrDefault(collectable => collectable.Type == type);

    public Mesh? GetPathEndBytType(EndCapType type) => PathEnds.FirstOrDefault(end => end.PathEndType == type)?.Mesh;

    public bool TryGetEndCapTypeByMesh(Mesh mesh, out EndCapType type)
    {
        var found = PathEnds.FirstOrDefault(end => end.Mesh == mesh);
        type = found?.PathEndType ?? default;
        return found is not null;
    }
}
