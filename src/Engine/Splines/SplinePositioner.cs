namespace Skyvolley.Engine;

/// <summary>Holds its object at a place on a spline. Every change moves the object at once.</summary>
public class SplinePositioner : Component
{
    /// <summary>Without one the object is left alone.</summary>
    public Spline? Spline
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public double Percent
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Place();
        }
    }

    /// <summary>To the right of the spline and above it, whichever way the object faces.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    /// <summary>The way the object faces, and a follower moves.</summary>
    public SplineDirection Direction
    {
        get;
        set
        {
            field = value;
            Place();
        }
    } = SplineDirection.Forward;

    protected override void OnStart() => Place();

    private void Place()
    {
        // A template sets these before the component is on an object; it is placed when it starts.
        if (App is null || !Spline.IsAlive())
            return;

        var sample = Spline.Evaluate(Percent);
        Object.Position = sample.Beside(Offset);
        Object.Rotation = Direction == SplineDirection.Forward
            ? sample.Rotation
            : sample.Rotation * Placement.Euler(0f, 180f, 0f);
    }
}
