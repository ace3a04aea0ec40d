/*
 * Poses a character by formula instead of by recorded animation. The constructor hands an Animator
 * the joints, the transitions and one pose method for each state. A pose method takes a time in
 * seconds, turns it into swings with Wave or Hump, and writes the result to the joints through
 * Turn, Lift, Squash and RaiseArms. Idle, Taunt and Run also read a float parameter from the
 * Animator to vary their style. The helpers overwrite what they set, so within a pose the last
 * call for a joint wins.
 */
namespace Skyvolley.Game.Art;

/// <summary>What every character can do, and the parameters by which the game asks for it.</summary>
internal sealed class Moves
{
    private const float TauntSeconds = 1.1f;
    private const float JumpSeconds = 0.5f;
    private const float ShootSeconds = 0.7f;
    /// <summary>
    /// Must stay below DeathSeconds, because the difference, 0.3 seconds, is the length of the
    /// bounce and a divisor in Death.
    /// </summary>
    private const float FallSeconds = 0.55f;
    private const float DeathSeconds = 0.85f;

    /// <summary>
    /// Rows are tied to the states in the constructor by name alone, so a state renamed there must
    /// be renamed here too. The table holds nothing of any one character, which lets all instances
    /// share it.
    /// </summary>
    private static readonly AnimationTransition[] Transitions =
    [
        new("LaunchTaunt", "Taunt", "Idle"),
        new("isRunning", "Run", "Idle", "Taunt"),
        new("startMoving", "Run", "Idle", "Jump"),
        new("Shoot", "Shoot", "Idle", "Shoot"),
        new("LaunchDie", "Death"),
    ];

    private readonly Joints joints;
    private readonly float height;

    public Moves(Joints joints, float height)
    {
        (this.joints, this.height) = (joints, height);
        // The pose methods are bound to this instance and some read the Animator property, so it
        // has to be assigned before the first pose runs. Taunt and Shoot name Idle as their next
        // state; Jump and Death have a length but name none.
        Animator = new Animator
        {
            Joints = joints.All,
            Transitions = Transitions,
            States =
            [
                new("Idle", Idle),
                new("Taunt", Taunt, TauntSeconds, Next: "Idle"),
                new("Run", Run),
                new("Jump", Jump, JumpSeconds),
                new("Shoot", Shoot, ShootSeconds, Next: "Idle"),
                new("Death", Death, DeathSeconds),
            ],
        };
    }

    public Animator Animator { get; }

    /// <summary>
    /// A sine from -1 to 1 that starts at 0 and makes perSecond full cycles each second: Wave(0.25,
    /// 1) is at its peak of 1.
    /// </summary>
    private static float Wave(float seconds, float perSecond) => MathF.Sin(seconds * perSecond * MathF.Tau);

    /// <summary>From 0 up to 1 and down again, as <paramref name="t"/> goes from 0 to 1.</summary>
    private static float Hump(float t) => MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI);

    /// <summary>
    /// Replaces the joint's whole rotation, so angles left out go to 0 rather than keeping an
    /// earlier value.
    /// </summary>
    private static void Turn(SceneObject joint, float x, float y = 0f, float z = 0f) =>
        joint.LocalRotation = Placement.Euler(x, y, z);

    private void Idle(float seconds)
    {
        // Style 0 breathes 0.9 times a second, keeps the body from swaying and turns the head up
        // to 20 degrees; style 1 breathes 1.4 times, sways by 6 degrees and turns the head only 8.
        var style = Animator.GetFloat("IdleType");
        var breath = Wave(seconds, 0.9f + style * 0.5f);
        Squash(0.03f * breath);
        Turn(joints.Body, 0f, 0f, style * 6f * Wave(seconds, 0.55f));
        Turn(joints.Head, 0f, (20f - style * 12f) * Wave(seconds + style, 0.3f));
        RaiseArms(5f * breath);
    }

    // One shakes its fists; the other wags from side to side.
    private void Taunt(float seconds)
    {
        // Dividing by the length fits exactly three cycles into the taunt, so the swing is back at
        // 0 when Idle takes over.
        var swing = Wave(seconds, 3f / TauntSeconds);
        if (Animator.GetFloat("TauntType") < 0.5f)
        {
            Lift(0.1f * MathF.Abs(swing));
            RaiseArms(70f + 20f * Wave(seconds, 5f));
        }
        else
        {
            Turn(joints.Body, 15f, 30f * swing);
            Turn(joints.Head, -15f, 0f, 18f * swing);
            RaiseArms(50f);
        }
    }

    // The higher the running type, the more the arms flail in panic.
    private void Run(float seconds)
    {
        var panic = Animator.GetFloat("RunningType");
        // Panic shifts the phase as well as the rate, so runners of different types fall out of
        // step. The rate goes from 2.6 strides a second at 0 to 3.1 at 1.
        var stride = Wave(seconds + panic, 2.6f + panic * 0.5f);
        // The absolute value gives two hops to a stride, one for each leg.
        Lift(0.07f * MathF.Abs(stride));
        Turn(joints.Body, 14f - panic * 16f, 10f * stride);
        Turn(joints.LeftLeg, 55f * stride);
        Turn(joints.RightLeg, -55f * stride);
        // Each arm swings against the leg on its own side. Panic adds the sideways raise, from
        // none at 0 to 75 degrees at 1.
        Turn(joints.LeftArm, -55f * stride, 0f, -75f * panic);
        Turn(joints.RightArm, 55f * stride, 0f, 75f * panic);
    }

    private void Jump(float seconds)
    {
        // Hump clamps its input, so a time past JumpSeconds leaves the figure on the ground in its
        // rest pose.
        var air = Hump(seconds / JumpSeconds);
        Lift(0.55f * air);
        // A negative amount stretches: at the top of the jump the figure is 1.15 times as tall and
        // 0.925 times as wide.
        Squash(-0.15f * air);
        RaiseArms(80f * air);
        Turn(joints.LeftLeg, 0f, 0f, -35f * air);
        Turn(joints.RightLeg, 0f, 0f, 35f * air);
    }

    // It lights the fuse, ducks and covers its ears.
    private void Shoot(float seconds)
    {
        var duck = Hump(seconds / ShootSeconds);
        Squash(0.18f * duck);
        Turn(joints.Body, 22f * duck);
        RaiseArms(115f * duck);
    }

    // Knocked off its feet, it lands on its back and bounces once.
    private void Death(float seconds)
    {
        var fallen = Ease.OutQuad.At(seconds / FallSeconds);
        // Negative until the fall ends, which Hump clamps to 0, so the bounce begins only on
        // landing. At 0.7 seconds the input is 0.15 / 0.3 = 0.5 and the bounce is at its peak.
        var bounce = Hump((seconds - FallSeconds) / (DeathSeconds - FallSeconds));
        var flight = 0.3f * Hump(seconds / FallSeconds) + 0.05f * bounce;
        joints.Stance.LocalPosition = new Vector3(0f, flight + 0.17f * fallen, -0.55f * fallen) * height;
        // Unlike the other joints, which are set outright, the shadow is moved relative to where
        // it is at the call.
        joints.Shadow.LocalPosition -= Vector3.UnitZ * (1.05f * fallen * height);
        Turn(joints.Stance, -86f * fallen);
        Turn(joints.Head, 12f * fallen, 30f * fallen);
        Turn(joints.LeftLeg, -35f * fallen - 25f * bounce, 0f, -18f * fallen);
        Turn(joints.RightLeg, -15f * fallen - 35f * bounce, 0f, 22f * fallen);
        RaiseArms(75f * fallen);
    }

    /// <summary>
    /// Takes a fraction of the character's height, so a jump of 0.55 lifts one of height 2.2 by
    /// 1.21. It sets the whole position, clearing any shift in x or z.
    /// </summary>
    private void Lift(float heights) => joints.Stance.LocalPosition = Vector3.UnitY * (heights * height);

    /// <summary>
    /// Widening by half the amount on two axes roughly keeps the volume: 0.18 gives 1.09 * 0.82 *
    /// 1.09, about 0.97.
    /// </summary>
    private void Squash(float amount) =>
        joints.Stance.LocalScale = new Vector3(1f + amount / 2f, 1f - amount, 1f + amount / 2f);

    /// <summary>
    /// The arms mirror each other, so the same raise needs opposite signs about z. Any swing set on
    /// them earlier in the pose is lost.
    /// </summary>
    private void RaiseArms(float degrees)
    {
        Turn(joints.LeftArm, 0f, 0f, -degrees);
        Turn(joints.RightArm, 0f, 0f, degrees);
    }
}
