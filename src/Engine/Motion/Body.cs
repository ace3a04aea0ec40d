namespace Skyvolley.Engine;

/// <summary>Carries its object along at a velocity. Nothing pushes or stops it.</summary>
public sealed class Body : Component
{
    /// <summary>In world units a second.</summary>
    public Vector3 Velocity { get; set; }

    protected override void OnAdvance(float seconds) => Object.Position += Velocity * seconds;
}
