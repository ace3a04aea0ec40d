/*
 * Animates a widget by rewriting one part of its object's local transform from the seconds since
 * it was last enabled. The public methods supply a pose function, which Playing wraps in a
 * Flourish component. Flourishes that write the same property, such as PopsIn and Pulsing,
 * overwrite each other on one widget while both run.
 */
namespace Skyvolley.Game.Scenes;

/// <summary>Movement that only decorates. It counts real time, and runs while its widget is shown.</summary>
public static class Flourishes
{
    private const float SecondsToPop = 0.4f;

    extension<T>(T widget) where T : Component
    {
        /// <summary>Springs up to its size each time it is shown.</summary>
        public T PopsIn(float delay = 0f) => widget.Playing(
            (holder, age) => holder.LocalScale = new Vector3(Ease.OutBack.At((age - delay) / SecondsToPop)),
            delay + SecondsToPop);

        // Scale swings both ways around 1, by default from 0.95 to 1.05.
        public T Pulsing(float growth = 0.05f, float seconds = 1f) =>
            widget.Playing((holder, age) => holder.LocalScale = new Vector3(1f + growth * Wave(age / seconds)));

        public T Bobbing(float height = 12f, float seconds = 2f) =>
            widget.Playing((holder, age) => holder.LocalPosition = new Vector3(0f, height * Wave(age / seconds), 0f));

        public T Rocking(float degrees = 6f, float seconds = 2f) =>
            widget.Playing(
                (holder, age) => holder.LocalRotation = Placement.Euler(0f, 0f, degrees * Wave(age / seconds)));

        // The angle is negative because positive ones turn anticlockwise.
        public T Spinning(float secondsPerTurn) =>
            widget.Playing(
                (holder, age) => holder.LocalRotation = Placement.Euler(0f, 0f, -360f * age / secondsPerTurn));

        private T Playing(Action<SceneObject, float> pose, float seconds = float.PositiveInfinity) =>
            widget.Having(new Flourish(pose, seconds));
    }

    private static float Wave(float cycles) => MathF.Sin(cycles * MathF.Tau);

    private sealed class Flourish(Action<SceneObject, float> pose, float seconds) : Component
    {
        private float age;

        /// <summary>
        /// Posing at age zero at once restarts the movement on each showing and replaces the pose
        /// left from the last one.
        /// </summary>
        protected override void OnEnable() => pose(Object, age = 0f);

        protected override void OnFrame()
        {
            // Tested before the step, so the last pose gets an age at or past the limit and PopsIn
            // runs its curve to the end.
            if (age < seconds)
                pose(Object, age += Time.RealDelta);
        }
    }
}
