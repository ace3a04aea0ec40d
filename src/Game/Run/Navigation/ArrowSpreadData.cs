namespace Skyvolley.Game.Run;

/// <summary>
/// A designer's curve for the swarm's width. The navigator carries it but squeezes by a rule of its own.
/// </summary>
public sealed record ArrowSpreadData(Func<float, float> Curve);
