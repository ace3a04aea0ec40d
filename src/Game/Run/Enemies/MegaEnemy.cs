/*
 * Fells the giant on its first trigger contact: one pass raises the event, reveals the prepared
 * arrows, swaps the baked mesh for animated parts and plays the death.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>The giant behind the last platform. Any swarm that gets this far fells it.</summary>
public sealed class MegaEnemy : Component
{
    private bool alreadyHit;

    public event Action? OnGiantHit;

    public required Animator Animator { get; init; }

    /// <summary>Holds <see cref="HitArrows"/>, hidden until the hit.</summary>
    public required SceneObject FixArrows { get; init; }

    public required IReadOnlyList<MeshRenderer> HitArrows { get; init; }

    public void UpdateHitArrowMesh(Mesh mesh)
    {
        foreach (var arrow in HitArrows)
            arrow.Mesh = mesh;
    }

    protected override void OnStart()
    {
        // Zero or less switches off the parent, and this giant with it; without a parent it stays.
        if (RemoteConfigAPI.END_GUY_MULTIPLIER <= 0)
            Object.Parent?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (alreadyHit)
            return;

        alreadyHit = true;
        // Comes before the arrows show, so a handler can still change their mesh unseen.
        OnGiantHit.Raise();
        FixArrows.SetActive(true);
        Object.GetInChildren<EnemyMeshSwitch>()?.SwitchMeshes(baked: false);
        Animator.Enabled = true;
        Animator.Play("Death");
    }
}
