/*
 * Turns the orders of HordeController into animator parameters, effects and tweens for one minion.
 * The controller sets the running style at its start, asks for taunts while the horde stands, and
 * later calls for the run, the jump and the death. The idle style needs no call, as the minion
 * draws it for itself.
 */
namespace Skyvolley.Game.Run;

/// <summary>One minion of a horde. Its styles of idling, running and taunting are drawn at random.</summary>
public sealed class EnemyHorde : Component
{
    private const float LongestIdleDelay = 0.5f;
    private const float JumpHeight = 0.5f;
    private const float RiseSeconds = 0.25f;
    private const float FallSeconds = 0.15f;

    private static readonly float[] IdleTypes = [0f, 0.5f, 1f];
    /// <summary>
    /// Leaves out 0, which HordeController gives to the leader, so no straggler draws the leader's
    /// style.
    /// </summary>
    private static readonly float[] RunningTypes = [0.333f, 0.666f, 1f];
    private static readonly float[] TauntTypes = [0f, 1f];

    public required Animator Animator { get; init; }

    public required SceneObject FxScared { get; init; }

    public required SceneObject FxBlood { get; init; }

    /// <summary>What a homing arrow aims at.</summary>
    public required SceneObject BackBone { get; init; }

    public void SetRunningRandom() => SetRunningType(Chance.Decoration.Pick(RunningTypes));

    public void SetRunningType(float type) => Animator.SetFloat("RunningType", type);

    public void PlayAnimRunning() => Animator.SetBool("isRunning", true);

    public void PlayAnimTaunt()
    {
        Animator.SetFloat("TauntType", Chance.Decoration.Pick(TauntTypes));
        Animator.SetTrigger("LaunchTaunt");
    }

    public void PlayFXScared() => FxScared.SetActive(true);

    public void PlayDie()
    {
        FxBlood.SetActive(true);
        Animator.SetTrigger("LaunchDie");
    }

    /// <summary>A start of fright.</summary>
    public void Jump()
    {
        // Read before the rise, as the fall returns to it; a second call in mid-jump would take a
        // point in the air as the ground.
        var ground = Object.LocalPosition;
        Tween.Sequence(this)
            .Append(Object.TweenLocalPosition(ground + Vector3.UnitY * JumpHeight, RiseSeconds))
            .Append(Object.TweenLocalPosition(ground, FallSeconds));
    }

    /// <summary>
    /// Each minion draws its own delay, so that a horde does not change its idle style in step.
    /// </summary>
    protected override void OnStart() => After(
        Chance.Decoration.Range(0f, LongestIdleDelay),
        () => Animator.SetFloat("IdleType", Chance.Decoration.Pick(IdleTypes)));
}
