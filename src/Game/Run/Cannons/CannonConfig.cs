namespace Skyvolley.Game.Run;

public sealed class CannonConfig
{
    /// <summary>The seconds between two shots.</summary>
    public float FireRate;

    public float BallSpeed;

    /// <summary>The percent of the swarm that a ball takes.</summary>
    public int DamagePercent;

    /// <summary>The coins for beating the crew.</summary>
    public int Reward;

    public static CannonConfig BuiltIn() => new() { FireRate = 10f, BallSpeed = 5f, DamagePercent = 10, Reward = 50 };
}
