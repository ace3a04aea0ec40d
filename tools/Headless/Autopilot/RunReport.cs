namespace Skyvolley.Headless;

/// <param name="Won">For a challenge, whether it was met.</param>
/// <param name="Arrows">At the finish line; 0 when it was not reached.</param>
/// <param name="Coins">All that the run earned, multiplier included.</param>
/// <param name="Multiplier">1 in a run that never got to the platforms.</param>
/// <param name="Seconds">From the first touch to the outcome.</param>
public sealed record RunReport(bool Won, int Arrows, int Coins, float Multiplier, double Seconds);
