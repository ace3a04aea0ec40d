namespace Skyvolley.Engine;

/// <summary>
/// Poses a set of joints by named states, on game time, easing from one into the next. It starts in the first state.
/// Switched off it leaves the joints as they are, but still takes orders.
/// </summary>
public sealed class Animator : Component
{
    private const float BlendSeconds = 0.12f;

    private readonly Dictionary<string, float> parameters = [];
    private (JointPose AtRest, JointPose BlendFrom)[] poses = [];
    private AnimationState? playing;
    private float seconds;
    private bool isSettled;

    /// <summary>The objects that the states move. Their placement at creation is the rest pose.</summary>
    public required IReadOnlyList<SceneObject> Joints { get; init; }

    public required IReadOnlyList<AnimationState> States { get; init; }

    public IReadOnlyList<AnimationTransition> Transitions { get; init; } = [];

    public AnimationState State => playing ?? States[0];

    public void Play(string state)
    {
        playing = StateNamed(state) ?? throw new ArgumentException($"{Object} has no state {state}.", nameof(state));
        (seconds, isSettled) = (0f, false);
        for (var i = 0; i < poses.Length; i++)
            poses[i].BlendFrom = JointPose.Of(Joints[i]);
    }

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Switching a flag on fires its transition, so off and on again replays it.</summary>
    public void SetBool(string name, bool value)
    {
        var wasOn = GetBool(name);
        SetFloat(name, value ? 1f : 0f);
        if (value && !wasOn)
            SetTrigger(name);
    }

    public void SetTrigger(string name)
    {
        for (var i = 0; i < Transitions.Count; i++)
        {
            var transition = Transitions[i];
            if (transition.Parameter == name && (transition.From.Length == 0 || transition.From.Contains(State.Name)))
            {
                Play(transition.To);
                return;
            }
        }
    }

    protected override void OnCreate() => poses = [.. Joints.Select(JointPose.Of).Select(rest => (rest, rest))];

    protected override void OnFrame()
    {
        if (isSettled)
            return;

        seconds += Time.Delta;
        if (seconds >= State.Seconds && State.Next is { } next)
            Play(next);

        for (var i = 0; i < poses.Length; i++)
            poses[i].AtRest.ApplyTo(Joints[i]);
        State.Pose(Math.Min(seconds, State.Seconds));
        for (var i = 0; seconds < BlendSeconds && i < poses.Length; i++)
            poses[i].BlendFrom.Towards(JointPose.Of(Joints[i]), seconds / BlendSeconds).ApplyTo(Joints[i]);
        isSettled = seconds >= Math.Max(State.Seconds, BlendSeconds);
    }

    // Idle figures change state in the middle of a run, where a query would leave garbage.
    private AnimationState? StateNamed(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
                return States[i];
        }

        return null;
    }

    private readonly record struct JointPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static JointPose Of(SceneObject joint) =>
            new(joint.LocalPosition, joint.LocalRotation, joint.LocalScale);

        public JointPose Towards(JointPose other, float t) => new(
            Vector3.Lerp(Position, other.Position, t),
            Quaternion.Lerp(Rotation, other.Rotation, t),
            Vector3.Lerp(Scale, other.Scale, t));

        public void ApplyTo(SceneObject joint) =>
            (joint.LocalPosition, joint.LocalRotation, joint.LocalScale) = (Position, Rotation, Scale);
    }
}
