using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void A_kind_listed_twice_gives_its_first_entry()
    {
        var (first, second) = (new Template("First", () => new("First")), new Template("Second", () => new("Second")));
        var (flat, rounded, other) = (new Mesh([], []), new Mesh([], []), new Mesh([], []));
        using var game = TestGame.Boot();
        var catalogue = game.Run(() => new LevelEditorConfig
        {
            Doors = [new(DoorType.MovingDoor, second), new(DoorType.SimpleDoor, first), new(DoorType.SimpleDoor, second)],
            Enemies = [new(EnemyType.Minion, first), new(EnemyType.Minion, second)],
            LevelEnds = [new(EndLevelType.Challenge, first), new(EndLevelType.Challenge, second)],
            PathEnds = [new(EndCapType.Rounded, rounded), new(EndCapType.Flat, flat), new(EndCapType.Rounded, flat)],
        });

        Assert.Same(first, catalogue.GetDoorByType(DoorType.SimpleDoor)?.Prefab);
        Assert.Same(first, catalogue.GetEnemyByType(EnemyType.Minion)?.Prefab);
        Assert.Same(first, catalogue.GetLevelEndByType(EndLevelType.Challenge)?.Prefab);
        Assert.Same(rounded, catalogue.GetPathEndBytType(EndCapType.Rounded));
        Assert.Equal((true, EndCapType.Flat), (catalogue.TryGetEndCapTypeByMesh(flat, out var kind), kind));
        Assert.False(catalogue.TryGetEndCapTypeByMesh(other, out _));
        Assert.Null(catalogue.GetEnemyByType(EnemyType.Giant));
    }
}
