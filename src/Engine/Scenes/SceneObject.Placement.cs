namespace Skyvolley.Engine;

// Where the object is. y is up, +z is forward and +x is to the right.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool placementIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Components set the same value frame after frame; only a change makes the matrices stale.
            if (localPosition == value)
                return;

            localPosition = value;
            InvalidatePlacement();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;

            localRotation = value;
            InvalidatePlacement();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;

            localScale = value;
            InvalidatePlacement();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in the world, leaving aside any shear from rotated parents.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? localScale : Parent.Scale * localScale;
        set => LocalScale = Parent is null || Parent.Scale is { X: 0f } or { Y: 0f } or { Z: 0f }
            ? value
            : value / Parent.Scale;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>From this object's space to the world.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (placementIsStale)
            {
                var local = Placement.Matrix(localPosition, localRotation, localScale);
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                placementIsStale = false;
            }

            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Every point maps to the origin of an object that is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    private void InvalidatePlacement()
    {
        // Reading a matrix refreshes all those above it, so below a stale object everything is stale already.
        if (placementIsStale)
            return;

        placementIsStale = true;
        foreach (var child in children)
            child.InvalidatePlacement();
    }
}
