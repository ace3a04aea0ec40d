namespace Skyvolley.Game.Run;

/// <summary>How the swarm stood when it reached the finish line or ran out of arrows.</summary>
/// <param name="Arrows">The arrows on show, in the pool's order.</param>
/// <param name="CurrentArrowCount">The count, which may be more than the pool can show.</param>
/// <param name="EnemiesKilled">Minions only.</param>
public sealed record GatesNavigatorResult(List<Arrow> Arrows, int CurrentArrowCount, int EnemiesKilled);
