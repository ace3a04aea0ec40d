using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>Skins as they are shown off: turning models about two units high, and icons.</summary>
public static class SkinDisplays
{
    private const float SecondsPerTurn = 6f;
    private const float ArrowScale = 2.5f;
    private const float EnemyScale = 0.9f;

    public static Sprite IconOf(string arrow) => Portrait.Of(
        () => MeshBuilder.Make(m => m.At(Vector3.Zero, new(-90f, 0f, 0f), up => up.Add(ArrowModels.Get(arrow).Mesh))),
        new Vector3(-12f, 18f, -45f));

    public static Sprite IconOf(EnemyCategory skin) =>
        Portrait.Of(() => CharacterRig.Build(skin, EndEnemySize.Small).Baked, new Vector3(6f, 196f, 0f));

    /// <summary>
    /// An arrow turns about its middle, and one longer than the plain one is shown smaller, so that it stays whole.
    /// </summary>
    public static SceneObject Arrow(string key)
    {
        var display = ArrowCradle(out var holder);
        var bounds = ArrowModels.Get(key).Mesh.Bounds;
        var plain = ArrowModels.Get("Arrow").Mesh.Bounds;
        holder.Scaled(ArrowScale * Math.Min(1f, plain.Size.Length() / bounds.Size.Length()));
        holder.With(new SceneObject("Middle") { LocalPosition = -bounds.Centre }
            .With(new MeshRenderer(ArrowModels.Get(key).Mesh)));
        return display;
    }

    /// <summary>Holds an arrow of the swarm aslant, and rolls it.</summary>
    public static SceneObject ArrowCradle(out SceneObject holder)
    {
        holder = new SceneObject("Arrow Holder").Rotated(-90f, 0f, 0f).Scaled(ArrowScale);
        return new SceneObject("Arrow Display").Rotated(0f, 0f, -38f).With(Turning(holder));
    }

    public static SceneObject Enemy(EnemyCategory skin)
    {
        var rig = CharacterRig.Build(skin, EndEnemySize.Small);
        var figure = rig.Model.With(rig.Animator).Rotated(0f, 180f, 0f).Scaled(EnemyScale).Placed(0f, -0.95f, 0f);
        return new SceneObject("Enemy Display").Rotated(-8f, 0f, 0f).With(Turning(figure));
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
