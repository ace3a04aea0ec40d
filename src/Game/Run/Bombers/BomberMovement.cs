/*
 * Takes a bomber from its wait to its explosion. OnStart schedules the placing of the detector on
 * the road and the subscription that switches it on when the game starts. Once the swarm touches
 * the detector, that calls Move, which plays the jump and only afterwards sets the follower going.
 * Touching the swarm itself leads to Explode, which halts the follower and hides the model.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// A bomber's wait, its charge along the road and its explosion. What that costs is up to its
/// <see cref="EnemyHealth"/>.
/// </summary>
public sealed class BomberMovement : Component
{
    private const float SecondsBeforePlacing = 0.5f;
    private const float SecondsBeforeListening = 0.1f;

    /// <summary>
    /// Holds 0 until OnStart has read the config; Move hands it to the follower only when the jump
    /// is over.
    /// </summary>
    private float moveSpeed;

    public required Animator Animator { get; init; }

    public required SplineFollower Follower { get; init; }

    public required EnemyMeshSwitch MeshSwitch { get; init; }

    public required SceneObject Explosion { get; init; }

    public required SceneObject Angry { get; init; }

    /// <summary>Its object is switched off until the run starts.</summary>
    public required BomberStartDetector StartDetector { get; init; }

    /// <summary>The seconds from the jump to the charge.</summary>
    public required float JumpAnimDuration { get; init; }

    /// <summary>How far before the bomber its detector stands.</summary>
    public float ColliderDistance { get; init; } = 8.5f;

    public Vector3 ColliderLocalPositionOffset { get; init; } = new(0f, 3.5f, 0f);

    public static void EnableParticle(SceneObject effect) => effect.SetActive(true);

    public static void DisableParticle(SceneObject effect) => effect.SetActive(false);

    public void SetColliderPositionOnSpline() =>
        StartDetector.Object.PlaceBefore(Follower, ColliderDistance, ColliderLocalPositionOffset);

    public void Move()
    {
        MeshSwitch.SwitchMeshes(baked: false);
        Animator.Play("Jump");
        EnableParticle(Angry);
        AfterRealTime(JumpAnimDuration, () =>
        {
            Animator.SetBool("startMoving", true);
            Follower.Speed = moveSpeed;
            Follower.Following = true;
        });
    }

    public void Stop() => Follower.Following = false;

    public void Explode()
    {
        EnableParticle(Explosion);
        foreach (var renderer in Object.GetAllInChildren<MeshRenderer>())
            renderer.Object.SetActive(false);
        // Goes by position: whatever stands first among the children vanishes whole, so their
        // order matters and there must be at least one.
        Object.Children[0].SetActive(false);
        Stop();
    }

    protected override void OnStart()
    {
        After(SecondsBeforePlacing, SetColliderPositionOnSpline);
        // The subscription waits a tenth of a second, and without a Gameplay in the world the
        // detector is not switched on here.
        AfterRealTime(
            SecondsBeforeListening,
            () => World.Find<Gameplay>()?.OnGameStarted += () => StartDetector.Object.SetActive(true));
        moveSpeed = RemoteConfigAPI.BOMBER_CONFIG.BomberSpeed;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsArrows())
            Explode();
    }
}
