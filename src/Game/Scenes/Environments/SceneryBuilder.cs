/*
 * Places ground tiles, piers and props under one root for a given course. Build lays the ground
 * first, then the piers, then strews each kind of prop on the left and right of the road.
 * Positions come from stations sampled along the course, and a prop is dropped if it would stand
 * too near any of them. The root and the random sequence belong to the instance, so an instance is
 * meant for a single Build.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>Lays a landscape out along a course. The same course always gets the same scenery.</summary>
internal sealed class SceneryBuilder(Landscape landscape, LevelCourse course)
{
    /// <summary>
    /// A fixed seed makes the layout repeatable. Adding, removing or reordering random draws shifts
    /// everything that is placed after them.
    /// </summary>
    private const int Seed = 21;
    private const float GroundDepth = 2f;
    private const float GroundMargin = 96f;
    private const float RoadClearance = 1.5f;

    /// <summary>The level end needs room for the giant's arena, and for cameras that swing out.</summary>
    private const float EndClearance = 7f;
    private const float StationSpacing = 2f;
    private const float PierSpacing = 10f;
    private const float PierInset = 0.7f;
    private const float MostTurn = 35f;

    /// <summary>
    /// The box reaches from 0 down to -1, so its origin is the top: a pier is placed at the road
    /// and its Y scale stretches it downwards.
    /// </summary>
    private static readonly Mesh Pier =
        MeshBuilder.Make(mesh => mesh.Box(Color.White, Vector3.UnitY * -0.5f, new Vector3(2.4f, 1f, 1f), 0.3f));

    private readonly SceneObject root = new("Scenery");
    private readonly Random random = new(Seed);
    private readonly float groundLevel = course.Bounds.Min.Y - GroundDepth;
    /// <summary>
    /// One sample every 2 units, starting at 0 and not going past the end. A course 101 long gives
    /// (int)50.5 + 1 = 51 stations, the last at 100.
    /// </summary>
    private readonly SplineSample[] stations =
        [.. Enumerable.Range(0, (int)(course.Length / StationSpacing) + 1).Select(i => course.At(i * StationSpacing))];

    public SceneObject Build()
    {
        LayGround();
        RaisePiers();
        foreach (var scatter in landscape.Scenery)
        {
            Strew(scatter, side: -1f);
            Strew(scatter, side: 1f);
        }

        return root;
    }

    private void LayGround()
    {
        var (min, max) = (course.Bounds.Min, course.Bounds.Max);
        for (var x = min.X - GroundMargin; x < max.X + GroundMargin + Grounds.Size; x += Grounds.Size)
        {
            for (var z = min.Z - Grounds.Size; z < max.Z + GroundMargin; z += Grounds.Size)
                Place("Ground", new MeshRenderer(landscape.Ground), new Vector3(x, groundLevel, z), 0f, Vector3.One);
        }
    }

    private void RaisePiers()
    {
        var material = new Material { Color = landscape.Road.Side };
        for (var distance = 0f; distance < course.RoadLength; distance += PierSpacing)
        {
            // The top sits 0.7 below the road's position, while the height is measured from the
            // position itself, so the foot ends 0.7 under the ground. With the road at 5 and the
            // ground at 0, the pier runs from 4.3 to -0.7.
            var at = course.At(distance);
            var yaw = float.RadiansToDegrees(MathF.Atan2(at.Forward.X, at.Forward.Z));
            Place("Pier", new MeshRenderer(Pier, material), at.Position - Vector3.UnitY * PierInset, yaw,
                new Vector3(1f, at.Position.Y - groundLevel, 1f));
        }
    }

    private void Strew(Scatter scatter, float side)
    {
        // Counts in stations, not units, and keeps the fraction between steps. A spacing of 6 is 3
        // stations, so props follow each other by 1.8 to 4.2 stations. The spacing must be above
        // zero for the loop to advance.
        var first = random.Range(0f, scatter.Spacing / StationSpacing);
        for (var i = first; i < stations.Length; i += scatter.Spacing / StationSpacing * random.Range(0.6f, 1.4f))
        {
            var scale = scatter.Scale * random.Range(0.8f, 1.2f);
            var radius = scatter.Radius * scale;
            // The prop's own scaled radius is added to the clearance, so that its edge, not its
            // centre, is what keeps the distance.
            var aside = ClearanceAt((int)i) + radius + scatter.Setback + scatter.Spread * random.NextSingle();
            var height = groundLevel + scatter.Altitude * random.Range(0.7f, 1.3f);
            var spot = stations[(int)i].Beside(new Vector2(side * aside, 0f)) with { Y = height };
            var yaw = random.Range(-MostTurn, MostTurn);
            // All the draws for this prop are done by now, so leaving it out does not change the
            // ones that follow.
            if (IsClear(spot, radius))
                Place("Prop", new MeshRenderer(scatter.Mesh, scatter.Material), spot, yaw, new Vector3(scale));
        }
    }

    private float ClearanceAt(int station) =>
        station * StationSpacing < course.RoadLength ? course.HalfWidth + RoadClearance : EndClearance;

    /// <summary>A bend can bring another stretch of the road close to a spot that is clear of its own.</summary>
    private bool IsClear(Vector3 spot, float radius)
    {
        for (var i = 0; i < stations.Length; i++)
        {
            // Height is ignored, so a prop far below a raised stretch still counts as too close to
            // it. Each station applies its own clearance, which is wider past the end of the road.
            if (((stations[i].Position - spot) with { Y = 0f }).Length() < ClearanceAt(i) + radius)
                return false;
        }

        return true;
    }

    private void Place(string name, MeshRenderer renderer, Vector3 position, float yaw, Vector3 scale) =>
        root.Add(new SceneObject(name)
        {
            LocalPosition = position,
            LocalRotation = Placement.Euler(0f, yaw, 0f),
            LocalScale = scale,
        }.With(renderer));
}
