/*
 * Holds everything that a level text says, and answers the questions that the builders ask of it.
 * LevelText fills it through the init properties, whose defaults stand in for absent or null keys.
 * RoadShaper, GatePlacer and InhabitantPlacer then read it without changing it, and the two
 * version properties decide which parts of older texts they heed.
 */
using System.Text.Json.Serialization;

namespace Skyvolley.Game.Run;

/// <summary>A level as its text describes it; see <see cref="LevelText"/>. Positions are in the world.</summary>
public sealed class SceneData
{
    /// <summary>
    /// The deserializer needs this one: with only the copying constructor left, it would try to
    /// bind the text to that.
    /// </summary>
    public SceneData() { }

    /// <summary>A copy that shares the other's records.</summary>
    public SceneData(SceneData other)
    {
        // A property added to this class must be copied here too, or copies silently fall back to
        // its default.
        SerializationVersion = other.SerializationVersion;
        SplineData = other.SplineData;
        BaseDoorProfiles = other.BaseDoorProfiles;
        BaseEnemyProfile = other.BaseEnemyProfile;
        BaseEndLevelProfile = other.BaseEndLevelProfile;
        BaseHordeGroupProfile = other.BaseHordeGroupProfile;
        BaseChallengePathEndProfile = other.BaseChallengePathEndProfile;
        BaseCollectablesProfile = other.BaseCollectablesProfile;
        BaseBomberProfile = other.BaseBomberProfile;
        BaseCannonProfile = other.BaseCannonProfile;
        BaseForkProfiles = other.BaseForkProfiles;
        BasePathAnalyzerProfiles = other.BasePathAnalyzerProfiles;
    }

    /// <summary>
    /// Named outright because the camel case policy would look for a small first letter. A text
    /// without the key has version 0, so it drops enemies beyond the road and ignores scales and
    /// modifiers.
    /// </summary>
    [JsonPropertyName("SerializationVersion")]
    public float SerializationVersion { get; init; }

    public BaseSplineProfile SplineData { get; init; } = new();

    public BaseDoorProfile[] BaseDoorProfiles { get; init; } = [];

    // Level texts spell this key in the singular.
    public BaseEnemyProfile[] BaseEnemyProfile { get; init; } = [];

    public BaseEndPrefabsProfile BaseEndLevelProfile { get; init; } = new();

    public BaseHordeGroupProfile BaseHordeGroupProfile { get; init; } = new();

    public BaseChallengePathEndProfile BaseChallengePathEndProfile { get; init; } = new();

    public BaseCollectablesProfile BaseCollectablesProfile { get; init; } = new();

    public BaseBomberProfile BaseBomberProfile { get; init; } = new();

    public BaseCannonProfile BaseCannonProfile { get; init; } = new();

    public BaseForkProfile[] BaseForkProfiles { get; init; } = [];

    public BasePathAnalyzerProfile[] BasePathAnalyzerProfiles { get; init; } = [];

    /// <summary>The oldest texts list enemies beyond the end of the road that were never meant to be built.</summary>
    public bool DropsEnemiesBeyondTheRoad => SerializationVersion <= 0f;

    /// <summary>Up to version 2 the gates' scales and the road's modifiers mean nothing.</summary>
    public bool HasScalesAndModifiers => SerializationVersion > 2f;

    /// <summary>
    /// Needs both the flag and at least one type, whereas HasCollectableOfType looks at the types
    /// alone.
    /// </summary>
    public bool HasCollectable => BaseCollectablesProfile is { ExistInScene: true, Types.Length: > 0 };

    /// <summary>
    /// The type follows from IsMovingDoor, so each gate is either a MovingDoor or a SimpleDoor.
    /// </summary>
    public bool HasDoorsOfType(DoorType type) => BaseDoorProfiles.Any(door => door.Type == type);

    /// <summary>
    /// Regular enemies count by their list, the other three by the flag in their profile.
    /// InhabitantPlacer creates a horde, bomber or cannon only when this is true.
    /// </summary>
    public bool HasEnemiesOfType(EnemyType type) => type switch
    {
        EnemyType.Regular => BaseEnemyProfile.Length > 0,
        EnemyType.Horde => BaseHordeGroupProfile.ExistInScene,
        EnemyType.Bomber => BaseBomberProfile.ExistsInScene,
        EnemyType.Cannon => BaseCannonProfile.ExistsInScene,
        _ => false,
    };

    public bool HasCollectableOfType(CollectableType type) => BaseCollectablesProfile.Types.Contains(type);

    /// <summary>
    /// With both flags set, Platforms and Challenge are both true; None needs both to be off. So at
    /// least one type holds for any level, and the First call in ToString finds a match.
    /// </summary>
    public bool IsEndLevelOfType(EndLevelType type) => type switch
    {
        EndLevelType.Platforms => BaseEndLevelProfile.ExistInScene,
        EndLevelType.Challenge => BaseChallengePathEndProfile.ExistInScene,
        EndLevelType.None => !BaseEndLevelProfile.ExistInScene && !BaseChallengePathEndProfile.ExistInScene,
        _ => false,
    };

    public override string ToString() =>
        $"Spline : {SplineData.SplinePoints.Length} | Doors : {BaseDoorProfiles.Length} | "
        + $"Enemies : {BaseEnemyProfile.Length} | End Type : {Enum.GetValues<EndLevelType>().First(IsEndLevelOfType)}";
}
