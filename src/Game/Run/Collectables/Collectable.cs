/*
 * Plays the idle effects from the start and, at the first contact, hides the model and swaps them
 * for the collecting ones.
 */
namespace Skyvolley.Game.Run;

/// <summary>A pickup that bursts prettily when it is run into. It pays nothing and changes no count.</summary>
public sealed class Collectable : Component
{
    private bool isCollected;

    public required CollectableType CollectableType { get; init; }

    public required MeshRenderer Renderer { get; init; }

    public required IReadOnlyList<ParticleSystem> Idle { get; init; }

    public required IReadOnlyList<ParticleSystem> Collecting { get; init; }

    protected override void OnStart()
    {
        foreach (var effect in Idle)
            effect.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Any collider counts, not just the swarm's, and the object stays active, so the flag
        // keeps later contacts from replaying the burst.
        if (isCollected)
            return;

        isCollected = true;
        Log.Info("HIT!");
        Renderer.Enabled = false;
        foreach (var effect in Idle)
            effect.Stop();
        foreach (var effect in Collecting)
            effect.Play();
    }
}
