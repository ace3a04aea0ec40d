namespace Skyvolley.Game.Run;

/// <summary>Something that a level puts at a place of its own.</summary>
public abstract record PlacedProfile
{
    public Vector3 WorldPosition { get; init; }

    public Vector3 EulerAngles { get; init; }

    public Quaternion Rotation => Placement.Euler(EulerAngles);
}

public sealed record BaseDoorProfile : PlacedProfile
{
    /// <summary>Kept for the editor.</summary>
    public Vector3 PositionOffset { get; init; }

    /// <summary>Kept for the editor.</summary>
    public double PercentOnSpline { get; init; }

    public PassThroughBonus DoorBonus { get; init; }

    public int BonusAmount { get; init; }

    public bool IsMovingDoor { get; init; }

    /// <summary>Above 0 the first swing goes to the right.</summary>
    public float MovingDoorXValue { get; init; }

    /// <summary>The seconds of one swing.</summary>
    public float Duration { get; init; }

    /// <summary>A sum to show in place of the label. It has no say in what the gate does.</summary>
    public string MathOperation { get; init; } = "";

    public bool AutoAdaptScale { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public DoorType Type => IsMovingDoor ? DoorType.MovingDoor : DoorType.SimpleDoor;
}

public sealed record BaseEnemyProfile : PlacedProfile
{
    public EndEnemySize EnemySize { get; init; }

    /// <summary>Kept for the editor; enemies wear the skin that the player chose.</summary>
    public EnemyCategory Category { get; init; }
}

public sealed record BaseEndPrefabsProfile(bool ExistInScene = false);

public sealed record BaseChallengePathEndProfile(bool ExistInScene = false);

public sealed record BaseHordeGroupProfile : PlacedProfile
{
    public bool ExistInScene { get; init; }

    public double SplineStartPos { get; init; }

    public float ColliderDistance { get; init; } = 10f;
}

/// <summary>An enemy that holds a lane of the road.</summary>
public abstract record LaneEnemyProfile : PlacedProfile
{
    // Level texts spell this key with an s here, and without one everywhere else.
    public bool ExistsInScene { get; init; }

    public double SplineStartPos { get; init; }

    public Vector2 Offset { get; init; } = Vector2.UnitY;
}

public sealed record BaseBomberProfile : LaneEnemyProfile;

public sealed record BaseCannonProfile : LaneEnemyProfile;

/// <summary>Element i of each array describes collectable i.</summary>
public sealed record BaseCollectablesProfile
{
    public bool ExistInScene { get; init; }

    public CollectableType[] Types { get; init; } = [];

    public Vector3[] WorldPosition { get; init; } = [];

    public Vector3[] EulerAngles { get; init; } = [];
}

/// <summary>
/// A second road beside the first, from one of its points to a later one. At the first the swarm takes the branch on
/// the side to which it is steered; at the last it comes back.
/// </summary>
public sealed record BaseForkProfile
{
    /// <summary>The first and the last stand on points of the road.</summary>
    public SplinePointProfile[] SplinePoints { get; init; } = [];

    public SplineKind Type { get; init; }

    public SplineSampling SampleMode { get; init; }

    /// <summary>The point of the road that stands at that place, if one does.</summary>
    public static int? PointAt(SplinePointProfile[] road, Vector3 position)
    {
        var index = Array.FindIndex(road, point => Vector3.Distance(point.Position, position) < 0.01f);
        return index < 0 ? null : index;
    }
}

/// <summary>A box in which the swarm takes the left branch of a fork, however it is steered.</summary>
public sealed record BasePathAnalyzerProfile : PlacedProfile
{
    public Vector3 Size { get; init; } = new(4.2f, 4f, 4f);
}
