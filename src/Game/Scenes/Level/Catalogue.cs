/*
 * Pairs each type that a level can name with the template that builds it, and adds the road's ends
 * and the finish line's offset, all in one LevelEditorConfig.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>Everything that a level text can ask for.</summary>
public static class Catalogue
{
    /// <summary>
    /// Each call makes a new config around the same shared templates. Enemies that stand alone are
    /// not listed here but come from EnemyTemplates.Database.
    /// </summary>
    public static LevelEditorConfig Build() => new()
    {
        PurpleGlassDoor = GateModels.PurpleGlass,
        Doors = [new(DoorType.SimpleDoor, GateTemplates.Still), new(DoorType.MovingDoor, GateTemplates.Moving)],
        Enemies =
        [
            new(EnemyType.Horde, HordeTemplate.Horde) { IsUniquePerLevel = true },
            new(EnemyType.Bomber, EnemyTemplates.Bomber) { IsUniquePerLevel = true },
            new(EnemyType.Cannon, CannonTemplate.Cannon) { IsUniquePerLevel = true },
        ],
        Collectables = [new(OrbTemplate.Orb)],
        LevelEnds =
        [
            new(EndLevelType.Platforms, PlatformsTemplate.Platforms) { IsUniquePerLevel = true },
            new(EndLevelType.Challenge, ChallengeEndTemplate.Target) { IsUniquePerLevel = true },
        ],
        PathEnds = Road.Ends,
        FinishLineOffset = FinishLines.FromRoadEnd,
    };
}
