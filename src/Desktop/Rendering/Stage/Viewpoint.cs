namespace Skyvolley.Desktop;

/// <summary>What the main camera sees in one frame.</summary>
internal readonly struct Viewpoint
{
    /// <summary>How far above the horizon the sky has its own colour, as a slope.</summary>
    private const float SkyRise = 0.3f;

    private readonly Vector4 left, right, bottom, top, depth;

    public Viewpoint(Camera camera, Atmosphere atmosphere, bool fogged, int width, int height)
    {
        (Atmosphere, Rotation, Direction) = (atmosphere, camera.Object.Rotation, camera.Object.Forward);
        Eye = camera.Object.Position;

        // The engine's depth runs from 0 to 1, OpenGL's from -1 to 1.
        var projection = camera.Projection;
        PicturePerUnit = 2f / projection.M22;
        ViewProjection = camera.View * projection * (Matrix4x4.Identity with { M33 = 2f, M43 = -1f });

        var columns = Matrix4x4.Transpose(ViewProjection);
        (left, right) = (columns.W + columns.X, columns.W - columns.X);
        (bottom, top) = (columns.W + columns.Y, columns.W - columns.Y);
        depth = columns.W;

        var fogDepth = Math.Max(atmosphere.FogEnd - atmosphere.FogStart, 0.01f);
        FogRamp = fogged ? new Vector2(1f, -atmosphere.FogStart) / fogDepth : Vector2.Zero;
        FogEnd = fogged ? Math.Min(atmosphere.FogEnd, Camera.Far) : Camera.Far;

        var slope = new Vector2(camera.Object.Right.Y / projection.M11, camera.Object.Up.Y / projection.M22);
        Horizon = new Vector3(slope * 2f / new Vector2(width, height), Direction.Y - slope.X - slope.Y) / SkyRise;
    }

    public Atmosphere Atmosphere { get; }

    public Quaternion Rotation { get; }

    public Vector3 Direction { get; }

    public Vector3 Eye { get; }

    /// <summary>How high the picture reaches at one unit before the eye.</summary>
    public float PicturePerUnit { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>The share of fog at a depth is X times that depth, plus Y.</summary>
    public Vector2 FogRamp { get; }

    public float FogEnd { get; }

    /// <summary>Times (x, y, 1) of a pixel: 0 on the horizon, and 1 where the sky has its own colour.</summary>
    public Vector3 Horizon { get; }

    /// <summary>How far in front of the camera a point lies.</summary>
    public float DepthOf(Vector3 point) => Vector4.Dot(depth, new Vector4(point, 1f));

    /// <summary>
    /// How far in front of the camera the nearest corner of a box lies. A box around the camera, as the distant
    /// scenery is, counts as the farthest of all: whatever stands inside it is nearer.
    /// </summary>
    public float NearestDepthOf(in Bounds box) => box.Intersects(new Bounds(Eye, Eye))
        ? float.MaxValue
        : DepthOf(box.Centre) - Vector3.Dot(Vector3.Abs(depth.AsVector3()), box.Size / 2f);

    /// <summary>From 0, in the clear, to 1, lost in the fog.</summary>
    public float FogAt(Vector3 point) => Math.Clamp(FogRamp.X * DepthOf(point) + FogRamp.Y, 0f, 1f);

    /// <summary>False only for a box that is wholly out of view, or wholly lost in the fog.</summary>
    public bool Sees(in Bounds box, bool fogged)
    {
        var (centre, half) = (new Vector4(box.Centre, 1f), new Vector4(box.Size / 2f, 0f));
        return Farthest(left) >= 0f && Farthest(right) >= 0f && Farthest(bottom) >= 0f && Farthest(top) >= 0f
            && Farthest(depth) >= Camera.Near && -Farthest(-depth) <= (fogged ? FogEnd : Camera.Far);

        float Farthest(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half);
    }
}
