/*
 * Keys by which LevelEditorConfig finds doors, level ends and road-end meshes.
 */
namespace Skyvolley.Game.Run;

public enum DoorType
{
    SimpleDoor = 0,
    DoubleDoor_EDITOR_ONLY = 1,
    MovingDoor = 2,
}

public enum EndLevelType
{
    Platforms = 0,
    Challenge = 1,
    None = 2,
}

public enum EndCapType
{
    Flat = 0,
    Rounded = 1,
}
