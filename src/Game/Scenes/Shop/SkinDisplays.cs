using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>Skins as they are shown off: turning models about two units high, and icons.</summary>
public static class SkinDisplays
{
    private const float SecondsPerTurn = 6f;
    private const float ArrowScale = 2.5f;
    private const float EnemyScale = 0.9f;
    private const float EnemyFeet = -0.95f;

    /// <summary>
    /// How far from its middle a skin may reach, in units of the stand it is shown on, in any pose of its turn: up
    /// and down towards the screen's top and the shelf below, and to either side. They leave room for the stand's tilt
    /// towards the camera and for an enemy's bounce, which bring a model's top nearer the screen's edge.
    /// </summary>
    private const float HighestReach = 0.75f, LowestReach = -0.95f, WidestReach = 1.5f;

    private const float DegreesPerPose = 10f;

    public static Sprite IconOf(string arrow) => Portrait.Of(
        () => MeshBuilder.Make(m => m.At(Vector3.Zero, new(-90f, 0f, 0f), up => up.Add(ArrowModels.Get(arrow).Mesh))),
        new Vector3(-12f, 18f, -45f));

    public static Sprite IconOf(EnemyCategory skin) =>
        Portrait.Of(() => CharacterRig.Build(skin, EndEnemySize.Small).Baked, new Vector3(6f, 196f, 0f));

    /// <summary>
    /// An arrow turns about its middle, centred on the stand, and one that would reach out of it is shown smaller, so
    /// that it stays whole.
    /// </summary>
    public static SceneObject Arrow(string key)
    {
        var display = ArrowCradle(out var holder);
        var bounds = ArrowModels.Get(key).Mesh.Bounds;
        holder.With(new SceneObject("Middle") { LocalPosition = -bounds.Centre }
            .With(new MeshRenderer(ArrowModels.Get(key).Mesh)));
        var (low, high, side) = Reach(display);
        var scale = Math.Min(1f, Math.Min((HighestReach - LowestReach) / (high - low), WidestReach / side));
        var middle = (high + low) / 2f * scale;
        return new SceneObject("Fitted")
        {
            LocalScale = new Vector3(scale),
            LocalPosition = new Vector3(0f, (HighestReach + LowestReach) / 2f - middle, 0f),
        }.With(display);
    }

    /// <summary>Holds an arrow of the swarm aslant, and rolls it.</summary>
    public static SceneObject ArrowCradle(out SceneObject holder)
    {
        holder = new SceneObject("Arrow Holder").Rotated(-90f, 0f, 0f).Scaled(ArrowScale);
        return new SceneObject("Arrow Display").Rotated(0f, 0f, -38f).With(Turning(holder));
    }

    /// <summary>An enemy stands on the shelf; one that would reach above the stand is shown smaller, on the same feet.</summary>
    public static SceneObject Enemy(EnemyCategory skin)
    {
        var rig = CharacterRig.Build(skin, EndEnemySize.Small);
        var figure = rig.Model.With(rig.Animator).Rotated(0f, 180f, 0f).Scaled(EnemyScale).Placed(0f, EnemyFeet, 0f);
        var display = new SceneObject("Enemy Display").Rotated(-8f, 0f, 0f).With(Turning(figure));
        var (low, high, side) = Reach(display);
        var scale = Math.Min(1f, Math.Min((HighestReach - low) / (high - low), WidestReach / side));
        return new SceneObject("Fitted")
        {
            LocalScale = new Vector3(scale),
            LocalPosition = new Vector3(0f, low * (1f - scale), 0f),
        }.With(display);
    }

    /// <summary>
    /// The lowest and highest points of a display not yet on its stand, and its farthest to either side, in every pose
    /// of its turn.
    /// </summary>
    private static (float Low, float High, float Side) Reach(SceneObject display)
    {
        var turntable = display.Find("Turntable")!;
        var rest = turntable.LocalRotation;
        var (low, high, side) = (float.MaxValue, float.MinValue, 0f);
        for (var degrees = 0f; degrees < 360f; degrees += DegreesPerPose)
        {
            turntable.LocalRotation = Placement.Euler(0f, degrees, 0f);
            foreach (var part in display.GetAllInChildren<MeshRenderer>(includeInactive: false))
            {
                // The display has no parent yet, so the world is the stand that it will be put on.
                var toStand = part.Object.WorldMatrix;
                foreach (var vertex in part.Mesh!.Vertices)
                {
                    var point = Vector3.Transform(vertex.Position, toStand);
                    (low, high, side) = (Math.Min(low, point.Y), Math.Max(high, point.Y), Math.Max(side, Math.Abs(point.X)));
                }
            }
        }

        turntable.LocalRotation = rest;
        return (low, high, side);
    }

    // It turns to the front just after it has come into view.
    private static SceneObject Turning(SceneObject model) =>
        new SceneObject("Turntable").Rotated(0f, -70f, 0f).With(model, new Turntable());

    private sealed class Turntable : Component
    {
        protected override void OnStart() => Object.TweenSpin(Vector3.UnitY * 360f, SecondsPerTurn)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Forever);
    }
}
