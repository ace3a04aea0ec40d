namespace Skyvolley.Engine;

internal sealed class Clocks
{
    /// <summary>A wait with no more than this left is over; frame times do not add up exactly.</summary>
    public const float Tolerance = 1e-5f;

    private double unsliced;
    private double untilPhysicsStep = Time.PhysicsStep;

    public double Game { get; private set; }

    public double Real { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>The length of the slice taken last.</summary>
    public float Slice { get; private set; }

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1f;

    /// <summary>While suspended the totals stand still, and the deltas serve the overlay alone.</summary>
    /// <param name="seconds">The real time since the last frame.</param>
    /// <param name="gameSeconds">As much of it as the game may take, before the scale.</param>
    public void BeginFrame(double seconds, double gameSeconds, bool suspended)
    {
        Frame++;
        RealDelta = (float)seconds;
        Delta = (float)(suspended ? gameSeconds : gameSeconds * Scale);
        unsliced = suspended ? 0 : gameSeconds * Scale;
        Game += unsliced;
        Real += suspended ? 0 : seconds;
    }

    /// <summary>Takes the frame's game time up to the next physics step, or what is left of it.</summary>
    public bool TakeSlice(out bool endsStep)
    {
        var slice = Math.Min(unsliced, untilPhysicsStep);
        unsliced -= slice;
        untilPhysicsStep -= slice;
        endsStep = untilPhysicsStep <= 0;
        if (endsStep)
            untilPhysicsStep = Time.PhysicsStep;
        Slice = (float)slice;
        return slice > 0;
    }
}
