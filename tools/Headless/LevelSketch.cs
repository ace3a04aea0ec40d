using Newtonsoft.Json;
using Skyvolley.Game.Run;

namespace Skyvolley.Headless;

/// <summary>
/// The text of a small level on a straight road from the origin along +z. Every call returns the sketch.
/// </summary>
public sealed class LevelSketch(float length = 30f)
{
    /// <summary>The middle of the road's left half.</summary>
    public const float Left = -Right;
    public const float Right = LevelCourse.HalfWidthOfRoad / 2f;

    private readonly List<object> gates = [];
    private readonly List<object> enemies = [];
    private readonly Dictionary<string, object> others = [];

    /// <param name="z">How far along the road it stands.</param>
    /// <param name="label">As a gate shows it: +5, -3, x2 or ÷4.</param>
    /// <param name="x">How far to the right it stands.</param>
    /// <param name="swingSeconds">Above 0 it is a moving gate.</param>
    /// <param name="sum">What it shows in place of its label.</param>
    public LevelSketch Gate(float z, string label, float x = 0f, float swingSeconds = 0f, string sum = "") =>
        Add(z, label, x, isMoving: swingSeconds > 0f, firstSwing: 1, swingSeconds, sum);

    /// <param name="firstSwing">Above 0 the first swing is to the right.</param>
    /// <param name="swingSeconds">Any number, 0 and below included.</param>
    public LevelSketch MovingGate(float z, string label, float x, int firstSwing, float swingSeconds) =>
        Add(z, label, x, isMoving: true, firstSwing, swingSeconds, sum: "");

    public LevelSketch Row(float z, string left, string right) => Gate(z, left, Left).Gate(z, right, Right);

    public LevelSketch Enemy(float z, EndEnemySize size, float x = 0f)
    {
        enemies.Add(new { worldPosition = new { x, z }, enemySize = size });
        return this;
    }

    public LevelSketch Horde(float z) =>
        With("baseHordeGroupProfile", new { existInScene = true, splineStartPos = z / length });

    public LevelSketch Bomber(float z, float x = 0f) => InLane("baseBomberProfile", z, x);

    public LevelSketch Cannon(float z, float x = 0f) => InLane("baseCannonProfile", z, x);

    public LevelSketch Orbs(params Vector3[] places) => With("baseCollectablesProfile", new
    {
        existInScene = true,
        types = places.Select(_ => CollectableType.Orbs),
        worldPosition = places.Select(place => new { x = place.X, y = place.Y, z = place.Z }),
        eulerAngles = places.Select(_ => new { }),
    });

    public LevelSketch EndingInTarget() => With("baseChallengePathEndProfile", new { existInScene = true });

    public override string ToString() => JsonConvert.SerializeObject(new Dictionary<string, object>(others)
    {
        ["SerializationVersion"] = 3,
        ["splineData"] = new { type = SplineKind.Linear, splinePoints = new[] { Point(0f), Point(length) } },
        ["baseDoorProfiles"] = gates,
        ["baseEnemyProfile"] = enemies,
    });

    internal void ReplaceLevelsOf(ResourceLibrary resources)
    {
        foreach (var name in LevelText.Names(resources.Names).ToList())
        {
            if (name.StartsWith(LevelText.RegularPrefix, StringComparison.Ordinal))
                resources.Add(LevelText.Folder + name, ToString);
        }
    }

    private LevelSketch Add(float z, string label, float x, bool isMoving, int firstSwing, float swingSeconds, string sum)
    {
        gates.Add(new
        {
            worldPosition = new { x, z },
            doorBonus = "+-x÷".IndexOf(label[0]),
            bonusAmount = int.Parse(label[1..]),
            isMovingDoor = isMoving,
            movingDoorXValue = firstSwing,
            duration = swingSeconds,
            mathOperation = sum,
        });
        return this;
    }

    private static object Point(float z) => new { position = new { z } };

    private LevelSketch InLane(string key, float z, float x) =>
        With(key, new { existsInScene = true, splineStartPos = z / length, offset = new { x, y = 1 } });

    private LevelSketch With(string key, object profile)
    {
        others[key] = profile;
        return this;
    }
}
