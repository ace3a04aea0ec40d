/*
 * Drives a cannon ball and settles its single hit on the swarm. OnStart reads the config and finds
 * the spawner that keeps the arrow count. Each physics step then sets the velocity afresh, until
 * the first touch of the arrows takes the damage, plays the effects and hides the mesh.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Flies backwards from where it faces, and costs the swarm a share of its arrows.</summary>
public sealed class CannonBall : Component
{
    private const float SecondsAfterExploding = 1f;

    private ArrowSpawner arrowSpawner = null!;
    private Body rigidbody = null!;
    private int damagePercent;
    private float ballSpeed;
    private bool alreadyHit;

    public required MeshRenderer Mesh { get; init; }

    public required SceneObject Explosion { get; init; }

    /// <summary>The share is truncated in double precision, so 29 percent of 100 arrows is 28.</summary>
    public static int Damage(int arrows, int percent) =>
        arrows <= percent || arrows == 1 ? 1 : (int)(percent / 100.0 * arrows);

    /// <summary>
    /// Taken from the count at the moment of impact: at 10 percent, 200 arrows lose 20, while 10 or
    /// fewer lose 1.
    /// </summary>
    public int CalculateDamage() => Damage(arrowSpawner.CurrentArrowCount, damagePercent);

    protected override void OnStart()
    {
        var config = RemoteConfigAPI.CANNON_CONFIG;
        arrowSpawner = World.Require<ArrowSpawner>();
        rigidbody = Object.Require<Body>();
        damagePercent = Math.Clamp(config.DamagePercent, 0, 100);
        ballSpeed = config.BallSpeed;
    }

    protected override void OnPhysicsStep() => rigidbody.Velocity = -Object.Forward * ballSpeed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (alreadyHit || !other.IsArrows())
            return;

        // The object stays active for another second, so this keeps further contacts from costing
        // arrows again.
        alreadyHit = true;
        arrowSpawner.DecrementArrows(CalculateDamage());
        HapticAPI.Instance.Trigger(HapticPattern.HeavyImpact);
        Explosion.SetActive(true);
        arrowSpawner.SpawnDeductionFX();
        SoundAPI.Instance?.PlaySFX(SoundAPI.SoundType.BomberHit);
        Mesh.Enabled = false;
        AfterRealTime(SecondsAfterExploding, () => Object.SetActive(false));
    }
}
