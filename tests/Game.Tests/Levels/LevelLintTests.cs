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

    /// <summary>A cannon stands off the road, and the nearer of its crew within the swarm's reach.</summary>
    private const float ClearOfTheRoad = 0.3f, ReachOfACrew = 1.19f;

    /// <summary>Where the road's look leaves its course, the swarm still seems to fly on it.</summary>
    private const float MostShift = 0.3f, MostBank = 6f, MostWidening = 0.3f;

    /// <summary>A bend may lean this many degrees under the things on it, whose feet then stay on the road.</summary>
    private const float BankUnderfoot = 3f;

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
        if (name.EndsWith("_G", StringComparison.Ordinal))
            Assert.True(data.HasEnemiesOfType(EnemyType.Cannon) || data.HasEnemiesOfType(EnemyType.Bomber));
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
            var beside = MathF.Abs(cannon.Offset.X);
            Assert.InRange(beside, level.HalfWidth + ClearOfTheRoad, GatesNavigator.MOVE_MAX + ReachOfACrew);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_fork_runs_apart_from_the_road_and_holds_what_the_road_beside_it_does_not(string name)
    {
        var level = new ShippedLevel(name);
        var (data, road) = (level.Data, level.Road);
        var things = data.BaseDoorProfiles.Concat<PlacedProfile>(data.BaseEnemyProfile).ToList();
        List<Vector3> junctions = [];

        foreach (var (fork, branch) in data.BaseForkProfiles.Zip(level.Branches))
        {
            var leaves = BaseForkProfile.PointAt(data.SplineData.SplinePoints, fork.SplinePoints[0].Position);
            var joins = BaseForkProfile.PointAt(data.SplineData.SplinePoints, fork.SplinePoints[^1].Position);
            Assert.True(leaves < joins);
            var (start, end) = (road.PercentOfPoint(leaves!.Value), road.PercentOfPoint(joins!.Value));
            var (from, to) = (road.DistanceAt(start), road.DistanceAt(end));
            junctions.Add(road.Evaluate(start).Position);

            var onBranch = things.FindAll(thing => level.NearestTo(thing.WorldPosition) == branch);
            var beside = things.FindAll(thing =>
                level.NearestTo(thing.WorldPosition) == road && level.Along(thing) > from && level.Along(thing) < to);
            Assert.NotEmpty(onBranch);
            Assert.NotEqual(Contents(onBranch), Contents(beside));
            Assert.All(onBranch, thing => Assert.InRange(
                MathF.Abs(ShippedLevel.Across(road, thing.WorldPosition).X), 2f * level.HalfWidth, float.MaxValue));
            Assert.DoesNotContain(onBranch, thing => thing is BaseDoorProfile { IsMovingDoor: true });
            Assert.All(LaneKeepers(data), at => Assert.NotInRange(road.DistanceAt(at), from - RoomToReact, to));
        }

        Assert.All(data.BasePathAnalyzerProfiles, zone => Assert.Contains(junctions, at => IsIn(zone, at)));

        static string Contents(IEnumerable<PlacedProfile> things) => string.Join(' ', things
            .Select(thing => thing switch
            {
                BaseDoorProfile gate => $"{gate.DoorBonus}{gate.BonusAmount}",
                BaseEnemyProfile enemy => $"{enemy.EnemySize}",
                _ => "",
            })
            .Order(StringComparer.Ordinal));

        // They run along the road, and would never meet a swarm on a branch.
        static IEnumerable<double> LaneKeepers(SceneData data) =>
            new[] { (data.BaseHordeGroupProfile.ExistInScene, data.BaseHordeGroupProfile.SplineStartPos) }
                .Append((data.BaseBomberProfile.ExistsInScene, data.BaseBomberProfile.SplineStartPos))
                .Where(one => one.Item1)
                .Select(one => one.Item2);

        static bool IsIn(BasePathAnalyzerProfile zone, Vector3 place)
        {
            var local = Vector3.Abs(Vector3.Transform(place - zone.WorldPosition, Quaternion.Inverse(zone.Rotation)));
            return local.X <= zone.Size.X / 2f && local.Y <= zone.Size.Y / 2f && local.Z <= zone.Size.Z / 2f;
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_road_bends_and_bulges_only_where_nothing_stands_on_it(string name)
    {
        var level = new ShippedLevel(name);
        var road = level.Data.SplineData;
        var standing = level.Data.BaseDoorProfiles.Concat<PlacedProfile>(level.Data.BaseEnemyProfile)
            .Select(thing => thing.WorldPosition)
            .Concat(level.Data.BaseCollectablesProfile.WorldPosition)
            .Select(at => level.Road.Project(at).Percent)
            .ToList();
        IEnumerable<KeyProfile> shifts =
        [
            .. road.OffsetModifiers?.Keys ?? [],
            .. road.RotationModifiers?.Keys.Where(key => key.Rotation.Length() > BankUnderfoot) ?? [],
        ];

        Assert.All(shifts, key => Assert.DoesNotContain(standing, at => key.FeatherStart <= at && at <= key.FeatherEnd));
        Assert.All(road.OffsetModifiers?.Keys ?? [], key => Assert.InRange(key.Offset.Length(), 0f, MostShift));
        Assert.All(road.RotationModifiers?.Keys ?? [], key => Assert.InRange(key.Rotation.Length(), 0f, MostBank));
        Assert.All(road.SizeModifiers?.Keys ?? [], key => Assert.InRange(key.Size, 0f, MostWidening));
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
