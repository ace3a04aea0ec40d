namespace Skyvolley.Engine;

/// <summary>
/// Everything within a radius of a turned box. It is the one shape of contact tests: a box has no radius, a capsule's
/// box is a line, and a sphere's a point.
/// </summary>
internal readonly record struct RoundedBox(Vector3 Centre, Vector3 X, Vector3 Y, Vector3 Z, Vector3 Half, float Radius)
{
    /// <summary>Half the size of its bounds.</summary>
    public Vector3 Extents =>
        Vector3.Abs(X) * Half.X + Vector3.Abs(Y) * Half.Y + Vector3.Abs(Z) * Half.Z + new Vector3(Radius);

    /// <summary>A shape of no size at a point of an object, with that object's axes.</summary>
    public static RoundedBox PointAt(Vector3 localPoint, in Matrix4x4 world, out Vector3 scale)
    {
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        scale = new Vector3(x.Length(), y.Length(), z.Length());
        var centre = Vector3.Transform(localPoint, world);
        return scale is { X: > 0f, Y: > 0f, Z: > 0f }
            ? new RoundedBox(centre, x / scale.X, y / scale.Y, z / scale.Z, Vector3.Zero, 0f)
            : new RoundedBox(centre, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, 0f);
    }

    /// <summary>How far it reaches from its centre along a unit direction.</summary>
    public float ReachAlong(Vector3 direction) => Vector3.Dot(Vector3.Abs(ToLocal(direction)), Half) + Radius;

    /// <summary>The point of the box, its radius aside, that is nearest to the given one.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        var local = Vector3.ClampNative(ToLocal(point - Centre), -Half, Half);
        return Centre + X * local.X + Y * local.Y + Z * local.Z;
    }

    private Vector3 ToLocal(Vector3 offset) =>
        new(Vector3.Dot(offset, X), Vector3.Dot(offset, Y), Vector3.Dot(offset, Z));
}
