using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Fires balls back along the road, at a fixed rhythm, until its crew is beaten.</summary>
public sealed class CannonBehavior : Component
{
    private const string ShootParameter = "Shoot";

    private float fireRate;

    /// <summary>The seconds from the start of the shot's animation to the ball.</summary>
    public required float FireAnimationDelay { get; init; }

    public required float CannonBallSpawnHeight { get; init; }

    public required Template CannonBall { get; init; }

    public required SceneObject ShootFX { get; init; }

    public required Animator CannonAnimator { get; init; }

    public required IReadOnlyList<Animator> CannoneerAnimators { get; init; }

    public void StartShooting() => StartRoutine(KeepShooting());

    /// <summary>A shot whose animation has begun still lets its ball go.</summary>
    public void StopShooting() => StopRoutines();

    public void ApplyCannonAnimation() => Replay(CannonAnimator);

    public void ApplyFX()
    {
        ShootFX.SetActive(false);
        ShootFX.SetActive(true);
    }

    protected override void OnStart()
    {
        // Without a pause between shots it would fire in every frame.
        var configured = RemoteConfigAPI.CANNON_CONFIG.FireRate;
        fireRate = configured > 0f ? configured : CannonConfig.BuiltIn().FireRate;
    }

    private static void Replay(Animator animator)
    {
        animator.SetBool(ShootParameter, false);
        animator.SetBool(ShootParameter, true);
    }

    private IEnumerator<Wait> KeepShooting()
    {
        while (true)
        {
            Shoot();
            yield return Wait.Seconds(fireRate);
        }
    }

    private void Shoot()
    {
        ApplyCannonAnimation();
        foreach (var cannoneer in CannoneerAnimators)
        {
            cannoneer.Object.Get<EnemyMeshSwitch>()?.SwitchMeshes(baked: false);
            cannoneer.Enabled = true;
            Replay(cannoneer);
        }

        AfterRealTime(FireAnimationDelay, () =>
        {
            ApplyFX();
            CannonBall.Instantiate(Object.Position + Vector3.UnitY * CannonBallSpawnHeight, Object.Rotation);
        });
    }
}
