namespace Skyvolley.Game.Run;

/// <summary>Marks the object that is squeezed, and lists the arrows that take a skin.</summary>
public sealed class Swarm : Component
{
    public required IReadOnlyList<Arrow> Arrows { get; init; }

    public IReadOnlyList<Arrow> GetArrows => Arrows;
}
