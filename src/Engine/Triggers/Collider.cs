namespace Skyvolley.Engine;

/// <summary>
/// A volume that reports contacts to the components on its object. It is told only of the layers it
/// <see cref="Senses"/>, so a contact may be heard on one side alone. Switching it off drops its contacts at once and
/// without an exit; switching it on again reports whatever it then overlaps.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A longer move within one step is a jump: nothing on the way is touched.</summary>
    private const float LongestSweep = 4f;

    private bool isSampled;

    /// <summary>The layers it is on, as bits. With none, nothing senses it.</summary>
    public int Layer { get; init; }

    /// <summary>The layers whose contacts it reports, as bits.</summary>
    public int Senses { get; init; }

    /// <summary>In the object's space.</summary>
    public Vector3 Centre { get; set; }

    public string Tag => Object.Tag;

    /// <summary>New at each enabling, in order; 0 while it is off.</summary>
    internal int Ticket { get; private set; }

    /// <summary>Where it is at the end of the step.</summary>
    internal RoundedBox Shape;

    /// <summary>How far it came during the step.</summary>
    internal Vector3 Motion { get; private set; }

    /// <summary>Around all of its way during the step.</summary>
    internal Bounds Reach;

    internal void Sample()
    {
        var before = Shape.Centre;
        Shape = ShapeIn(Object.WorldMatrix);
        var moved = Shape.Centre - before;
        Motion = isSampled && moved.LengthSquared() <= LongestSweep * LongestSweep ? moved : Vector3.Zero;
        isSampled = true;
        Reach = Bounds.Around(Shape.Centre - Motion / 2f, Shape.Extents + Vector3.Abs(Motion) / 2f);
    }

    private protected abstract RoundedBox ShapeIn(in Matrix4x4 world);

    protected override void OnEnable() => (Ticket, isSampled) = (App.Triggers.Add(this), false);

    protected override void OnDisable() => Ticket = 0;
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override RoundedBox ShapeIn(in Matrix4x4 world)
    {
        var box = RoundedBox.PointAt(Centre, world, out var scale);
        return box with { Half = Vector3.Abs(Size) * scale / 2f };
    }
}

public sealed class SphereCollider : Collider
{
    /// <summary>Scaled by the largest of the object's scales.</summary>
    public float Radius { get; set; } = 0.5f;

    private protected override RoundedBox ShapeIn(in Matrix4x4 world)
    {
        var box = RoundedBox.PointAt(Centre, world, out var scale);
        return box with { Radius = Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)) };
    }
}

public enum Axis
{
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : Collider
{
    public Axis Direction { get; init; } = Axis.Y;

    /// <summary>Scaled by the larger of the object's two scales across <see cref="Direction"/>.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip. A capsule no longer than it is wide is a sphere.</summary>
    public float Height { get; set; } = 2f;

    private protected override RoundedBox ShapeIn(in Matrix4x4 world)
    {
        var box = RoundedBox.PointAt(Centre, world, out var scale);
        var along = (int)Direction;
        var radius = Radius * Math.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        var half = Math.Max(Height * scale[along] / 2f - radius, 0f);
        return box with { Half = Vector3.Zero.WithElement(along, half), Radius = radius };
    }
}
