namespace Skyvolley.Game.Run;

public sealed class BomberConfig
{
    /// <summary>The percent of the swarm that a hit takes.</summary>
    public int ArrowPenalty;

    public bool LoseGameOnHit;
    public float BomberSpeed;

    public static BomberConfig BuiltIn() => new() { ArrowPenalty = 50, BomberSpeed = 10f };
}
