using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

/// <summary>A level text of the game, read strictly, with its road laid out.</summary>
internal sealed class ShippedLevel
{
    private static readonly ResourceLibrary Shipped = ResourceLibrary.Shipped();

    public ShippedLevel(string name)
    {
        Data = LevelText.Parse(Shipped.Load<string>(LevelText.Folder + name)!, strict: true);
        var road = Data.SplineData;
        Road = new SplinePath(road.SplinePoints.Select(point => point.ToPoint()), road.Type, road.SampleMode);
        Branches = [.. Data.BaseForkProfiles.Select(fork => new SplinePath(
            fork.SplinePoints.Select(point => point.ToPoint()), fork.Type, fork.SampleMode))];
    }

    public static IEnumerable<string> Names => LevelText.Names(Shipped.Names);

    /// <summary>
    /// The game with that level, challenge or not, in the place of every regular level, so that it is the one played
    /// at whatever level the setup stores; waiting for the first touch.
    /// </summary>
    public static TestGame Launch(string name, GameSetup? setup = null) =>
        TestGame.Launch(setup: (setup ?? new GameSetup()) with
        {
            Machine = host =>
            {
                var text = host.Resources.Load<string>(LevelText.Folder + name)!;
                foreach (var regular in host.Resources.Names.Where(IsRegular).ToList())
                    host.Resources.Add(regular, () => text);
            },
        });

    public SceneData Data { get; }

    public SplinePath Road { get; }

    /// <summary>Of the forks, in the order of the text.</summary>
    public SplinePath[] Branches { get; }

    public float HalfWidth => LevelCourse.HalfWidthOfRoad * Data.SplineData.SplineMeshWidth.X;

    public double Start => Road.DistanceAt(Data.SplineData.FollowerStartPosition);

    public double End => Road.DistanceAt(Data.SplineData.SplineClipRange);

    /// <summary>The still gates as a player sees them: those within a stride of each other stand in one row.</summary>
    public IEnumerable<BaseDoorProfile[]> Rows
    {
        get
        {
            var still = Array.FindAll(Data.BaseDoorProfiles, gate => !gate.IsMovingDoor);
            return still
                .Select(gate => Array.FindAll(still, other => Math.Abs(Along(other) - Along(gate)) < 2))
                .DistinctBy(row => row[0]);
        }
    }

    public double Along(PlacedProfile thing) => Road.DistanceAt(Road.Project(thing.WorldPosition).Percent);

    /// <summary>
    /// How far a position is to the right of the middle of the road or branch nearest to it, and above its surface.
    /// </summary>
    public Vector2 Across(Vector3 position) => Across(NearestTo(position), position);

    /// <summary>The road, or the branch of a fork when one is nearer.</summary>
    public SplinePath NearestTo(Vector3 position) => Branches.Prepend(Road)
        .MinBy(road => ((road.Project(position).Position - position) with { Y = 0f }).Length())!;

    /// <summary>
    /// How far, seen from above, a position lies beyond the edge of the surface of the road or branch under it,
    /// short of its kerbs; 0 where it is over the surface of any of them.
    /// </summary>
    public float BeyondTheSurface(Vector3 position) => Branches.Prepend(Road).Min(road =>
    {
        var on = road.Project(position);
        return on.Percent is > 0 and < 1
            ? Math.Max(MathF.Abs(Across(road, position).X) - HalfWidth * on.Size, 0f)
            : float.MaxValue;
    });

    public static Vector2 Across(SplinePath road, Vector3 position)
    {
        var middle = road.Project(position);
        var offset = position - middle.Position;
        return new Vector2(Vector3.Dot(offset, middle.Right), Vector3.Dot(offset, middle.Up));
    }

    private static bool IsRegular(string resource) =>
        resource.StartsWith(LevelText.Folder + LevelText.RegularPrefix, StringComparison.Ordinal);
}
