namespace Skyvolley.Game.Run;

/// <summary>An entry of the <see cref="LevelEditorConfig"/>. All but its template serves the level editor.</summary>
public abstract record GameplayElement(Template Prefab)
{
    public string Name { get; init; } = Prefab.Name;

    public Sprite? Icon { get; init; }

    public bool IsUniquePerLevel { get; init; }

    public bool IsActiveInEditor { get; init; } = true;

    public bool UsedAsFilterInEditor { get; init; }
}

public sealed record DoorGameplayElement(DoorType Type, Template Prefab) : GameplayElement(Prefab);

public sealed record EnemyGameplayElement(EnemyType Type, Template Prefab) : GameplayElement(Prefab);

/// <summary>Its offsets are from the point at which the road ends.</summary>
public sealed record EndLevelGameplayElement(EndLevelType Type, Template Prefab) : GameplayElement(Prefab)
{
    public Vector3 PlacementOffset { get; init; }

    /// <summary>Euler degrees.</summary>
    public Vector3 RotationOffset { get; init; }
}

public sealed record CollectableGameplayElement(Template Prefab) : GameplayElement(Prefab)
{
    public Collectable? CollectableComponent => field ??= Prefab.Build().Get<Collectable>();

    /// <summary>Null when the template is no collectable.</summary>
    public CollectableType? Type => CollectableComponent?.CollectableType;
}

public sealed record PathEndMesh(EndCapType PathEndType, Mesh Mesh, Sprite? Icon = null);
