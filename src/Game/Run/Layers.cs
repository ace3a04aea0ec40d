namespace Skyvolley.Game.Run;

/// <summary>What a collider is, so that each trigger senses only what concerns it.</summary>
public static class Layers
{
    /// <summary>One arrow.</summary>
    public const int Arrow = 1 << 0;

    /// <summary>A volume that stands for the swarm as a whole.</summary>
    public const int SwarmBody = 1 << 1;

    public const int Enemy = 1 << 2;
    public const int Gate = 1 << 3;

    /// <summary>Any part of the swarm.</summary>
    public const int Swarm = Arrow | SwarmBody;
}
