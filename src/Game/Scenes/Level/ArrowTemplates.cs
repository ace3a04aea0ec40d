/*
 * Builds arrows as templates, one per skin plus a stuck and a homing one, and as live members of a
 * swarm. Everything but the skin templates starts from Plain, and Changer hands over the whole
 * list for a swarm to change skins.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

/// <summary>Arrows in flight and arrows in enemies.</summary>
public static class ArrowTemplates
{
    public const float Length = 0.9f;

    private const float TouchRadius = 0.06f;

    /// <summary>One for each skin, named by its key.</summary>
    public static IReadOnlyList<Template> Models { get; } =
        [.. ArrowModels.All.Select(skin => new Template(skin.Name, () => Model(skin.Name, skin.Mesh)))];

    /// <summary>It points along +y, with its head buried beyond the origin.</summary>
    public static Template Stuck { get; } = new("Stuck Arrow", () =>
        new SceneObject("").With(Plain.Build().Rotated(-90f, 0f, 0f).Placed(0f, -Length / 2f, 0f)));

    public static Template Homing { get; } = new("Homing Arrow", () => Plain.Build().With(new ArrowHorde()));

    /// <summary>
    /// Read anew on each use, so Stuck and Homing look it up only when they are built. The list of
    /// skins must not be empty.
    /// </summary>
    public static Template Plain => Models[0];

    public static Arrow InSwarm(Vector3 place, float roll, float size, bool shown)
    {
        // Roll and size go on the pivot alone, so the collider beside it stays 0.9 long with a
        // radius of 0.06; a size of 2 doubles just the model.
        var pivot = new SceneObject("Pivot").Rotated(0f, 0f, roll).Scaled(size).With(Plain.Build());
        var shaft =
            new CapsuleCollider { Layer = Layers.Arrow, Direction = Axis.Z, Radius = TouchRadius, Height = Length };
        // Add returns the component, so the caller gets the Arrow and reaches the new object
        // through it.
        return new SceneObject("Arrow") { Tag = Tags.SingleArrow, LocalPosition = place, ActiveSelf = shown }
            .With(pivot, shaft)
            .Add(new Arrow { PivotModel = pivot });
    }

    public static ArrowsModelChanger Changer(Swarm swarm) =>
        new() { Swarm = swarm, Arrows = Models, PrefabArrowEnemies = Stuck };

    /// <summary>The meshes that the debug menu steps through.</summary>
    public static SceneObject DebugSkins(LevelLoader loader) => new SceneObject("Arrow Skins").With(
        new ArrowSkinContainer { ArrowSkins = [.. ArrowModels.All.Select(skin => skin.Mesh)] },
        new ArrowSkinManager { LevelLoader = loader });
}
