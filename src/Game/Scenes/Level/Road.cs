using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>The road of the level scene, before a level has given it a course.</summary>
public sealed class Road
{
    public Road() =>
        Root = new SceneObject("Curved Path").With(Spline, Mesh, new MainPathSplineTag(), new FirstSplineTag());

    /// <summary>For the catalogue.</summary>
    public static IReadOnlyList<PathEndMesh> Ends { get; } =
        [new(EndCapType.Flat, RoadModels.FlatEnd), new(EndCapType.Rounded, RoadModels.RoundedEnd)];

    public SceneObject Root { get; }

    public Spline Spline { get; } = new();

    public SplineMesh Mesh { get; } = new(
        new SplineMeshChannel(ChannelLayout.Repeated, RoadModels.Bands) { Markings = RoadModels.Markings },
        new SplineMeshChannel(ChannelLayout.EndCap, RoadModels.FlatEnd),
        new SplineMeshChannel(ChannelLayout.StartCap, RoadModels.Start));
}
