using System.Data;
using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>Mistakes in a shipped level that the game would pass over in silence.</summary>
public class LevelLintTests
{
    private const float HalfWidthOfGate = 1.05f;
    private const float Slack = 0.03f;
    private const double RoomToReact = 12;
    private const double RoomForAHorde = 50;
    private const float FlightOfABall = 15f;

    public static TheoryData<string> Levels => [.. ShippedLevel.Names];

    [Fact]
    public void The_level_lists_and_the_challenges_name_exactly_the_shipped_levels()
    {
        var named = new[] { LevelProgressionConfig.BuiltIn(), LevelProgressionConfig.Development() }
            .SelectMany(list => new LevelList(list, exists: _ => true).Names)
            .Select(name => LevelText.RegularPrefix + name)
            .Union(ChallengesConfig.BuiltIn().Levels.Select(challenge => challenge.Level));

        Assert.Equal(named.Order(StringComparer.Ordinal), ShippedLevel.Names);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_holds_what_its_name_says(string name)
    {
        var data = new ShippedLevel(name).Data;
        var orbs = data.BaseCollectablesProfile;

        Assert.Equal(name.EndsWith("_H", StringComparison.Ordinal), data.HasEnemiesOfType(EnemyType.Horde));
        Assert.Equal(
            name.EndsWith("_G", StringComparison.Ordinal),
            data.HasEnemiesOfType(EnemyType.Cannon) || data.HasEnemiesOfType(EnemyType.Bomber));
        Assert.Equal(
            name.StartsWith("Challenge", StringComparison.Ordinal), data.IsEndLevelOfType(EndLevelType.Challenge));
        Assert.All(data.BaseEnemyProfile, enemy => Assert.InRange((int)enemy.EnemySize, 0, (int)EndEnemySize.Large));
        Assert.Equal(orbs.WorldPosition.Select(_ => CollectableType.Orbs), orbs.Types);
        Assert.Equal(orbs.WorldPosition.Length, orbs.EulerAngles.Length);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Everything_stands_on_the_road_between_start_and_finish(string name)
    {
        var level = new ShippedLevel(name);
        var data = level.Data;
        var things = data.BaseDoorProfiles.Select(gate => (gate.WorldPosition, Reach: HalfWidthOfGate * gate.Scale.X))
            .Concat(data.BaseEnemyProfile.Select(enemy => (enemy.WorldPosition, Reach: 0.5f)))
            .Concat(data.BaseCollectablesProfile.WorldPosition.Select(orb => (WorldPosition: orb, Reach: 0.3f)));

        Assert.All(things, thing =>
        {
            var across = level.Across(thing.WorldPosition);
            Assert.InRange(MathF.Abs(across.X) + thing.Reach, 0f, level.HalfWidth + Slack);
            Assert.InRange(across.Y, -Slack, Slack);
            var along = level.Road.DistanceAt(level.Road.Project(thing.WorldPosition).Percent);
            Assert.InRange(along, level.Start + RoomToReact, level.End - RoomToReact);
        });
        Assert.InRange(level.Road.Evaluate(data.SplineData.SplineClipRange).Forward.Z, 0.999f, 1.001f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_gates_of_a_row_share_a_percent_and_do_not_overlap(string name)
    {
        var level = new ShippedLevel(name);

        Assert.All(level.Rows, row =>
        {
            Assert.Single(row.DistinctBy(gate => Math.Round(level.Road.Project(gate.WorldPosition).Percent * 1000)));
            Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(
                Vector3.Distance(pair.First.WorldPosition, pair.Second.WorldPosition) + Slack
                >= HalfWidthOfGate * (pair.First.Scale.X + pair.Second.Scale.X)));
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_gate_does_what_it_shows(string name)
    {
        using var calculator = new DataTable { Locale = CultureInfo.InvariantCulture };

        Assert.All(new ShippedLevel(name).Data.BaseDoorProfiles, gate =>
        {
            Assert.True(Enum.IsDefined(gate.DoorBonus) && gate.BonusAmount > 0);
            Assert.Equal(gate.IsMovingDoor, gate.Duration > 0f);
            if (gate.MathOperation == "")
                return;

            var sum = calculator.Compute(gate.MathOperation.Replace('x', '*').Replace('÷', '/'), filter: null);
            var change = gate.DoorBonus.Apply(1000, gate.BonusAmount) - 1000;
            Assert.Equal(Convert.ToDouble(sum, CultureInfo.InvariantCulture), change);
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_horde_has_room_to_run_and_a_cannon_a_straight_shot(string name)
    {
        var level = new ShippedLevel(name);
        var (data, road) = (level.Data, level.Road);

        if (data.BaseHordeGroupProfile is { ExistInScene: true } horde)
        {
            var from = road.DistanceAt(horde.SplineStartPos);
            var others = data.BaseDoorProfiles.Concat<PlacedProfile>(data.BaseEnemyProfile).Select(level.Along);
            Assert.All(others.Append(level.End), at => Assert.NotInRange(at, from, from + RoomForAHorde));
        }

        if (data.BaseCannonProfile is { ExistsInScene: true } cannon)
        {
            var muzzle = road.Evaluate(cannon.SplineStartPos);
            Assert.InRange(level.Across(muzzle.Position - muzzle.Forward * FlightOfABall).Length(), 0f, 0.1f);
        }
    }

    [Fact]
    public void A_thousand_arrows_take_the_best_gate_of_every_row()
    {
        var challenge = ChallengesConfig.BuiltIn().Levels.Single(one => one.ChallengeType == ChallengeType.MinArrow);
        IEnumerable<int> counts = [1];

        foreach (var row in new ShippedLevel(challenge.Level).Rows)
            counts = counts.SelectMany(count => row.Select(gate => gate.DoorBonus.Apply(count, gate.BonusAmount)));

        Assert.Single(counts, count => count >= challenge.Target);
    }

    [Fact]
    public void The_other_challenges_hold_what_they_promise()
    {
        var of = ChallengesConfig.BuiltIn().Levels
            .ToDictionary(level => level.ChallengeType, level => new ShippedLevel(level.Level).Data);

        Assert.DoesNotContain(of[ChallengeType.KillEnemies].BaseEnemyProfile, foe => foe.EnemySize > 0);
        Assert.True(of[ChallengeType.MovingDoors].BaseDoorProfiles.Count(gate => gate.IsMovingDoor) >= 10);
        Assert.DoesNotContain(of[ChallengeType.OneArrow].BaseDoorProfiles, gate => gate.DoorBonus.IsHelpful());
        Assert.All(of[ChallengeType.Math].BaseDoorProfiles, gate => Assert.NotEmpty(gate.MathOperation));
    }
}
