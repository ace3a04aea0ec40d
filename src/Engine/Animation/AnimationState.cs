namespace Skyvolley.Engine;

/// <summary>One named movement of an <see cref="Animator"/>.</summary>
/// <param name="Name">What <see cref="Animator.Play"/> and transitions call it.</param>
/// <param name="Pose">Moves the joints from rest to where they are so many seconds into the state.</param>
/// <param name="Seconds">Its length. After that it goes on to <paramref name="Next"/>, or holds its last pose.</param>
/// <param name="Next">The state that follows by itself.</param>
public sealed record AnimationState(
    string Name, Action<float> Pose, float Seconds = float.PositiveInfinity, string? Next = null);

/// <summary>A change of state, made when a trigger is set or a flag is switched on.</summary>
/// <param name="Parameter">The trigger or flag.</param>
/// <param name="To">The state to start, afresh if it is playing.</param>
/// <param name="From">The only states in which it applies; none means any.</param>
public sealed record AnimationTransition(string Parameter, string To, params string[] From);
