namespace Skyvolley.Engine;

/// <summary>Walks its object to a destination. Nothing in this world is solid, so the way is always straight.</summary>
public sealed class NavigationAgent : Component
{
    public float Speed { get; init; } = 3.5f;

    /// <summary>Null again once it has arrived.</summary>
    public Vector3? Destination { get; set; }

    protected override void OnAdvance(float seconds)
    {
        if (Destination is not { } destination)
            return;

        var way = destination - Object.Position;
        if (way.Length() <= Speed * seconds)
        {
            (Object.Position, Destination) = (destination, null);
            return;
        }

        Object.Rotation = Placement.LookAlong(way);
        Object.Position += way.Normalized() * (Speed * seconds);
    }
}
