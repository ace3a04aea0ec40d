/*
 * Pictures models one at a time on a Studio stand, without launching a game. Most groups turn an
 * enum, a table or a type's properties into one shot per entry, so a new entry gets its picture
 * without a change here. Characters go through CharacterShots.FacingTheSun, which the skin, size
 * and effect groups share.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Playtest;

internal sealed class EnemySkinShots() : ShotGroup("enemy-skins")
{
    public override IEnumerable<Shot> Shots => Enum.GetValues<EnemyCategory>().Select(category => Shot.OfModel(
        category.ToString(),
        () => CharacterShots.FacingTheSun(CharacterRig.Build(category, EndEnemySize.Medium)),
        new Studio { Yaw = -15, Pitch = 14 }));
}

/// <summary>The four sizes of each skin, side by side.</summary>
internal sealed class EnemySizeShots() : ShotGroup("enemy-sizes")
{
    /// <summary>
    /// The x of each size, paired by Zip in the order of the enum. Zip stops at the shorter list,
    /// so a further size needs a further place. The gaps grow from 1.4 to 4 to leave room for the
    /// larger models.
    /// </summary>
    private static readonly float[] Places = [-5.6f, -4.2f, -2.2f, 1.8f];

    public override IEnumerable<Shot> Shots => Enum.GetValues<EnemyCategory>().Select(category => Shot.OfModel(
        category.ToString(),
        () => new SceneObject("Line-up").With(Enum.GetValues<EndEnemySize>().Zip(Places, (size, x) =>
            new SceneObject("Place") { LocalPosition = Vector3.UnitX * x }
                .With(CharacterShots.FacingTheSun(CharacterRig.Build(category, size))))),
        new Studio { Yaw = 0, Pitch = 10, Zoom = 1.15f }));
}

internal sealed class CharacterShots() : ShotGroup("characters")
{
    /// <summary>
    /// Death appears twice, at two moments. The time is part of the shot's name, giving Death-25
    /// and Death-100, so a state may repeat as long as its time differs.
    /// </summary>
    private static readonly (string State, double Seconds)[] Poses =
        [("Idle", 0.5), ("Taunt", 0.45), ("Run", 0.48), ("Jump", 0.25), ("Shoot", 0.35), ("Death", 0.25), ("Death", 1)];

    public override IEnumerable<Shot> Shots =>
    [
        .. Enum.GetValues<EndEnemySize>().Select(size =>
            Posed(size.ToString(), () => CharacterRig.Build(EnemyCategory.Original, size), "Idle", 0)),
        Posed("bomber", CharacterRig.Bomber, "Idle", 0),
        Posed("cannoneer", CharacterRig.Cannoneer, "Idle", 0),
        .. Poses.Select(pose =>
            Posed($"{pose.State}-{pose.Seconds * 100:0}", CharacterRig.HordeMinion, pose.State, pose.Seconds)),
    ];

    /// <summary>
    /// The half turn sits on a parent object, which leaves the rig's own model unrotated. The
    /// animator is attached to that parent too, where Posed finds it through GetInChildren.
    /// </summary>
    public static SceneObject FacingTheSun(CharacterRig rig) =>
        new SceneObject("Character") { LocalRotation = Placement.Euler(0f, 180f, 0f) }.With(rig.Model, rig.Animator);

    /// <summary>
    /// Takes a builder and not a rig, so nothing is built until the shot's own delegate runs, and
    /// no two shots share a rig.
    /// </summary>
    private static Shot Posed(string name, Func<CharacterRig> build, string state, double seconds) => Shot.OfModel(
        name,
        () => FacingTheSun(build()),
        new Studio
        {
            Yaw = -30,
            Pitch = 14,
            Zoom = 0.75f,
            Seconds = seconds,
            Pose = model => model.GetInChildren<Animator>()!.Play(state),
        });
}

internal sealed class ArrowSkinShots() : ShotGroup("arrow-skins")
{
    public override IEnumerable<Shot> Shots => ArrowModels.All.Select(model => Shot.OfModel(
        model.Name,
        () => new SceneObject(model.Name).With(new MeshRenderer(model.Mesh)),
        new Studio { Yaw = 30, Pitch = 55 }));
}

internal sealed class EffectShots() : ShotGroup("effects")
{
    /// <summary>These have no burst, and take a while to show.</summary>
    private static readonly string[] Steady =
        [nameof(Effects.Sweat), nameof(Effects.Anger), nameof(Effects.OrbIdle), nameof(Effects.Embers)];

    /// <summary>
    /// Reflection lists the public properties of Effects, and the shot takes each one's value
    /// without an instance. Each must therefore be static and hold a Template whose build contains
    /// a ParticleSystem. The small character gives scale, and the fixed Frame keeps that scale
    /// equal between effects. Names in Steady are pictured at 1.1 seconds, the others at 0.2.
    /// </summary>
    public override IEnumerable<Shot> Shots => typeof(Effects).GetProperties().Select(effect => Shot.OfModel(
        effect.Name,
        () => new SceneObject("Scale").With(
            CharacterShots.FacingTheSun(CharacterRig.Build(EnemyCategory.Original, EndEnemySize.Small)),
            new SceneObject("Above") { LocalPosition = new Vector3(0f, 1.2f, -1f) }.With(
                ((Template)effect.GetValue(null)!).Build())),
        new Studio
        {
            Frame = Bounds.Around(new Vector3(0f, 1.4f, 0f), new Vector3(1.3f)),
            Seconds = Steady.Contains(effect.Name) ? 1.1 : 0.2,
            Pose = stand => stand.GetInChildren<ParticleSystem>()!.Play(),
        }));
}
