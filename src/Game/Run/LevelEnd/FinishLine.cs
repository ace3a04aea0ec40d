namespace Skyvolley.Game.Run;

/// <summary>Reports the first thing to touch it. One ends the road, and another the multiplier platforms.</summary>
public sealed class FinishLine : Component
{
    private static readonly AppLocal<Action?> Crossed = new();

    private bool alreadyHit;

    public event Action? OnFinishLinePassed;

    /// <summary>Comes just before <see cref="OnFinishLinePassed"/> of either line.</summary>
    public static event Action? CrossedTheLine
    {
        add => Crossed.Value += value;
        remove => Crossed.Value -= value;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (alreadyHit)
            return;

        alreadyHit = true;
        Crossed.Value.Raise();
        OnFinishLinePassed.Raise();
    }
}
