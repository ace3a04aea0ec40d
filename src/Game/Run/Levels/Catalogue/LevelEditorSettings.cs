/*
 * Holds plain data for the level editor, reached through the Editor property of LevelEditorConfig;
 * the defaults stand unless an initializer replaces them. A PatternGameplayElement wraps a list of
 * positions along a spline, and LevelInfo pairs a level's name with its SceneData.
 */
namespace Skyvolley.Game.Run;

/// <summary>What the catalogue holds for the level editor alone.</summary>
public sealed class LevelEditorSettings
{
    public float EditorVersion { get; init; } = 1f;
    public GameEnvironmentsData? GameEnvironmentsData { get; init; }

    /// <summary>The text that a new level starts from.</summary>
    public string? DefaultLevelForCreation { get; init; }
    public IReadOnlyList<PatternGameplayElement> Patterns { get; init; } = [];

    public float EndOfLevelHelperDistance { get; init; } = 8f;
    public int AlignementSubdivision { get; init; } = 7;
    public float AdvancementSteps { get; init; } = 2f;
    public float DistanceFromFirstElement { get; init; } = 10.5f;

    public Template? CurvedPathPrefab { get; init; }
    public Template? EditorEnemy { get; init; }
    public Template? FollowerPrefab { get; init; }
    public Template? FinishLinePrefab { get; init; }
    public Template? ObjectPlacerPrefab { get; init; }

    public Sprite? DuplicateIcon { get; init; }
    public Sprite? EditNameIcon { get; init; }
    public Sprite? DeleteIcon { get; init; }
    public Sprite? CollectableIcon { get; init; }
    public Sprite? TimerIcon { get; init; }
    public Sprite? SettingsIcon { get; init; }
    public Sprite? NoneIcon { get; init; }
    public Sprite? FoldinIcon { get; init; }
    public Sprite? FoldoutIcon { get; init; }
    public Sprite? TickIcon { get; init; }
    public Sprite? CrossIcon { get; init; }
}

/// <summary>
/// Two entries are equal only when they share the same Pattern object, as Pattern defines no
/// equality of its own.
/// </summary>
public sealed record PatternGameplayElement(string Name, Pattern Pattern, Sprite? Icon = null)
{
    public bool IsActiveInEditor { get; init; } = true;
}

/// <summary>A formation that the editor places in one go.</summary>
public sealed class Pattern
{
    public List<SplineElementPosition> Positions { get; } = [];
}

/// <summary>
/// Being an immutable value, a position is changed by replacing its entry in the list.
/// </summary>
public readonly record struct SplineElementPosition(double Percent, Vector2 Offset);

/// <summary>A level in the editor's list.</summary>
public sealed class LevelInfo(string name, SceneData data)
{
    /// <summary>
    /// Starts from a new SceneData, without reading DefaultLevelForCreation.
    /// </summary>
    public LevelInfo(string name) : this(name, new SceneData()) { }

    /// <summary>
    /// Keeps the name but builds a separate SceneData from the other's, so the two infos do not
    /// hold the same object.
    /// </summary>
    public LevelInfo(LevelInfo other) : this(other.Name, new SceneData(other.SceneData)) { }

    public string Name => name;

    public SceneData SceneData => data;
}
