using System.Text.Json;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public class LevelTextTests
{
    private const string Road = """ "splineData": { "splinePoints": [{}, { "position": { "z": 100 } }] } """;

    [Fact]
    public void Keys_that_are_absent_null_unknown_or_misspelt_leave_the_defaults()
    {
        var level = LevelText.Parse($$"""
            { {{Road}}, "weather": [1], "serializationVersion": 3, "baseCannonProfile": null,
              "baseBomberProfile": { "existInScene": true, "worldPosition": { "X": 4, "y": 2 } },
              "baseHordeGroupProfile": { "existInScene": true },
              "baseDoorProfiles": [{ "mathOperation": null }] }
            """);

        Assert.Equal("Spline : 2 | Doors : 1 | Enemies : 0 | End Type : None", level.ToString());
        Assert.Equal([EnemyType.Horde], Enum.GetValues<EnemyType>().Where(level.HasEnemiesOfType));
        Assert.Equal([DoorType.SimpleDoor], Enum.GetValues<DoorType>().Where(level.HasDoorsOfType));
        Assert.Equal((0f, 1.0), (level.SerializationVersion, level.SplineData.SplineClipRange));
        Assert.Equal(10f, level.BaseHordeGroupProfile.ColliderDistance);
        Assert.Equal(new() { WorldPosition = new(0, 2, 0), Offset = new(0, 1) }, level.BaseBomberProfile);
        Assert.Equal(("", Vector3.One), (level.BaseDoorProfiles[0].MathOperation, level.BaseDoorProfiles[0].Scale));
    }

    [Fact]
    public void A_road_is_read_with_its_points_and_modifier_keys()
    {
        var road = LevelText.Parse("""
            { "splineData": {
              "type": 2, "sampleMode": 1,
              "splinePoints": [
                { "type": 2, "size": 2, "color": { "r": 1, "a": 1 }, "tangent2": { "z": 5 } },
                { "_type": 1, "type": 2 }],
              "RotationModifiers": { "blend": 1, "keys": [{
                "_featherStart": 0.1, "_centerStart": 0.2, "_centerEnd": 0.3, "_featherEnd": 0.4, "blend": 0.5,
                "interpolation": { "frames": [] }, "useLookTarget": true, "target": { "id": 0 }, "rotation": { "z": 30 }
              }] } } }
            """).SplineData;

        Assert.Equal((SplineKind.Bezier, SplineSampling.Uniform), (road.Type, road.SampleMode));
        Assert.Equal([TangentMode.SmoothFree, TangentMode.Broken], road.SplinePoints.Select(at => at.TangentMode));
        Assert.Equal(
            [new(Vector3.Zero) { Size = 2, Color = new(1, 0, 0), HandleOut = new(0, 0, 5) }, new(Vector3.Zero)],
            road.SplinePoints.Select(point => point.ToPoint()));
        Assert.Equal(
            new RotationKey(new(0.1, 0.2, 0.3, 0.4) { Blend = 0.5f, Interpolation = Ease.InOutSine }, new(0, 0, 30)),
            Assert.Single(road.RotationModifiers!.Keys).ToKey());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{}", false)]
    [InlineData($$"""{ {{Road}}, "baseDoorProfiles": [null] }""", false)]
    [InlineData($$"""{ {{Road}}, "baseDoorProfiles": [{ "bonusAmount": "many" }] }""", false)]
    [InlineData($$"""{ {{Road}}, "baseBomberProfile": { "existInScene": true } }""", true)]
    public void A_broken_text_is_refused(string text, bool strict) =>
        Assert.Throws<JsonException>(() => LevelText.Parse(text, strict));
}
