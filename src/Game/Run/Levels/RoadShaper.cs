/*
 * Copies the points, width, clip range and modifier keys of a level onto the existing spline and
 * mesh. SceneLoader runs it before placing anything, since gates and enemies read the shaped road,
 * and rebuilds the mesh at the end.
 */
namespace Skyvolley.Game.Run;

/// <summary>
/// Gives the scene's road the course and the look that a level describes. The road shows them once it is rebuilt.
/// </summary>
internal static class RoadShaper
{
    public static void Shape(Spline spline, SplineMesh mesh, SceneData level)
    {
        var road = level.SplineData;
        spline.SetPoints(road.SplinePoints.Select(point => point.ToPoint()), road.Type, road.SampleMode);
        // The one width goes to both X and Z of each channel; Y keeps its value.
        foreach (var channel in mesh.Channels)
            channel.MinScale = channel.MinScale with { X = road.SplineMeshWidth.X, Z = road.SplineMeshWidth.X };

        (mesh.ClipFrom, mesh.ClipTo) = (0, road.SplineClipRange);
        if (level.HasScalesAndModifiers)
            ApplyModifiers(mesh, road);
    }

    private static void ApplyModifiers(SplineMesh mesh, BaseSplineProfile road)
    {
        // A kind of modifier that the level leaves out keeps the mesh's present keys, while one
        // with an empty list clears them.
        mesh.OffsetKeys = road.OffsetModifiers?.Keys.Select(key => key.ToKey()).ToArray() ?? mesh.OffsetKeys;
        mesh.RotationKeys = road.RotationModifiers?.Keys.Select(key => key.ToKey()).ToArray() ?? mesh.RotationKeys;
        mesh.ColorKeys = road.ColorModifiers?.Keys.Select(key => key.ToKey()).ToArray() ?? mesh.ColorKeys;
        mesh.SizeKeys = road.SizeModifiers?.Keys.Select(key => key.ToKey()).ToArray() ?? mesh.SizeKeys;
    }
}
