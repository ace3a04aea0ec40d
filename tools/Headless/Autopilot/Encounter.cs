namespace Skyvolley.Headless;

/// <summary>Something on the road, at the place where the swarm will meet it.</summary>
/// <param name="Distance">Along the road.</param>
/// <param name="X">To the right of the road's middle.</param>
/// <param name="HalfWidth">How far it reaches to each side of that.</param>
/// <param name="Effect">The arrow count after touching it, from the count before.</param>
internal sealed record Encounter(double Distance, float X, float HalfWidth, Func<int, int> Effect)
{
    /// <summary>Of several gates side by side only one counts; everything else counts each for itself.</summary>
    public bool IsGate { get; init; }

    /// <summary>How far it moves to the right while the swarm goes by.</summary>
    public float Drift { get; init; }

    /// <summary>What touching it is worth besides, in arrows.</summary>
    public int Prize { get; init; }

    /// <summary>0 for the road, and for a thing on the branch of a fork the number of that fork.</summary>
    public int Road { get; init; }

    /// <summary>For a place that is no thing but where only some lanes lead on, such as a fork: those lanes.</summary>
    public Func<float, bool>? Admits { get; init; }
}
