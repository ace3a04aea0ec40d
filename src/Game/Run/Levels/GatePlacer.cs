/*
 * Turns each gate profile into a scene object with a configured Door, under one common parent. A
 * moving gate is given its swing across the road, while a still one is filed under its rounded
 * percent along the road. Only after the last gate is placed are the rows handed to their doors.
 * The road must have its course and width before this runs, since gates are projected onto it and
 * swings are measured by it.
 */
namespace Skyvolley.Game.Run;

/// <summary>Creates the gates of a level, and joins the still ones that stand side by side into rows.</summary>
internal sealed class GatePlacer(SceneLoader builder, SceneData level)
{
    private const float HalfWidthOfMovingGate = 0.764f;
    private const float ReachOfRescaledGate = 1f;
    private const float ScaleTolerance = 0.02f;
    private const float RowsPerRoad = 1000f;

    /// <summary>
    /// Still gates by rounded percent of the road; moving ones are never entered.
    /// </summary>
    private readonly Dictionary<double, List<Door>> linkedDoors = [];

    public void PlaceAll()
    {
        var parent = builder.Object.Add(new SceneObject("Door Parent"));
        foreach (var gate in level.BaseDoorProfiles)
        {
            if (builder.Config.GetDoorByType(gate.Type) is { } entry)
                Place(gate, entry.Prefab.Instantiate(gate.WorldPosition, gate.Rotation, parent));
        }

        // Waits until all gates stand, so that each door gets its complete row, itself included. A
        // gate that stands alone gets a row of one.
        foreach (var row in linkedDoors.Values)
            row.ForEach(door => door.SetAdjacentDoors(row));
    }

    private void Place(BaseDoorProfile gate, SceneObject instance)
    {
        if (level.HasScalesAndModifiers)
            instance.LocalScale = gate.Scale;
        // An instance without a Door stays in the scene as it is, but joins no row.
        if (instance.GetInChildren<Door>() is not { } door)
            return;

        // An unknown operation has no sign to show, and would do nothing.
        if (!Enum.IsDefined(gate.DoorBonus))
        {
            instance.Destroy();
            return;
        }

        (door.Bonus, door.Amount) = (gate.DoorBonus, gate.BonusAmount);
        door.SetInitialValues();
        if (gate.IsMovingDoor)
            SetSwinging(gate, instance, door);
        else
            JoinRow(door, builder.FirstSplineComputer.Project(gate.WorldPosition).Percent);

        if (gate.MathOperation.Length > 0 && builder.Config.PurpleGlassDoor is { } purple)
            door.Object.Add(new MathDoor()).Set(gate.MathOperation, purple);
    }

    /// <summary>
    /// The instance goes to the middle of the road, and the gate swings across it from where it was put.
    /// </summary>
    private void SetSwinging(BaseDoorProfile gate, SceneObject instance, Door door)
    {
        // Projected from the profile's position, before the instance is moved.
        var middle = builder.FirstSplineComputer.Project(gate.WorldPosition);
        (instance.Position, instance.Rotation) = (middle.Position, middle.Rotation);
        // Moving the instance carries a door below it along, so the door's own place is set
        // afterwards.
        door.Object.Position = gate.WorldPosition;
        (door.IsMoving, door.XMovementValue, door.Duration) = (true, gate.MovingDoorXValue, gate.Duration);

        // An adapted or visibly rescaled gate swings 1 to each side. Any other swings as far as
        // the road allows: at width 1 that is 2.1 - 0.764 = 1.336.
        var reach = gate.AutoAdaptScale || Vector3.Distance(gate.Scale, Vector3.One) > ScaleTolerance
            ? ReachOfRescaledGate
            : LevelCourse.HalfWidthOfRoad * builder.FirstSplineMesh.Channels[0].MinScale.X - HalfWidthOfMovingGate;
        door.SetMovement(-reach, reach);
    }

    private void JoinRow(Door door, double percent)
    {
        // Rounds to a thousandth of the road, so that 0.4996 and 0.5004 both give 0.5 and share a
        // row. Equal whole numbers divide to equal floats, which makes the result fit as a key.
        var key = (float)Math.Round(percent * RowsPerRoad) / RowsPerRoad;
        linkedDoors.TryAdd(key, []);
        linkedDoors[key].Add(door);
    }
}
