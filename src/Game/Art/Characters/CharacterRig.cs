using System.Collections.Concurrent;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Art;

/// <summary>A dormant, jointed character that stands on its origin and faces +z.</summary>
public sealed class CharacterRig
{
    private static readonly ConcurrentDictionary<EnemyCategory, Skin> SkinOf = new();

    private CharacterRig(Skin skin, Physique physique)
    {
        var figure = Figure.Of(skin, physique);
        var joints = new Joints(
            new SceneObject("Stance"),
            ContactShadow.Of(physique.Height * 0.3f * physique.Bulk),
            Limb("Body", figure.Hips, figure.Body),
            Limb("Head", figure.Neck, figure.Head),
            Limb("Left Arm", figure.Shoulder.Mirrored(), figure.LeftArm),
            Limb("Right Arm", figure.Shoulder, figure.RightArm),
            Limb("Left Leg", figure.Hips + figure.Hip.Mirrored(), figure.Leg),
            Limb("Right Leg", figure.Hips + figure.Hip, figure.Leg));
        Chest = new SceneObject("Chest")
        {
            LocalPosition = figure.Chest,
            LocalRotation = Placement.Euler(0f, 180f, 0f)
        };
        joints.Body.With(joints.Head, joints.LeftArm, joints.RightArm, Chest);
        joints.Stance.With(joints.Body, joints.LeftLeg, joints.RightLeg);
        Model = new SceneObject("Model").With(joints.Stance, joints.Shadow);
        Animator = new Moves(joints, physique.Height).Animator;
        (Baked, Height) = (figure.Whole, physique.Height);
    }

    public SceneObject Model { get; }

    /// <summary>On no object yet. See <see cref="Moves"/> for its states and parameters.</summary>
    public Animator Animator { get; }

    /// <summary>The middle of the body, where arrows stick. Its +z points out of the back.</summary>
    public SceneObject Chest { get; }

    /// <summary>The whole character at rest, in the space of <see cref="Model"/>.</summary>
    public Mesh Baked { get; }

    /// <summary>To the top of the head; a hat adds to it.</summary>
    public float Height { get; }

    public static CharacterRig Build(EnemyCategory category, EndEnemySize size) =>
        new(SkinOf.GetOrAdd(category, Skins.Of), size switch
        {
            EndEnemySize.Small => Physique.Small,
            EndEnemySize.Medium => Physique.Medium,
            EndEnemySize.Large => Physique.Large,
            _ => Physique.Colossal,
        });

    public static CharacterRig Bomber() => new(Skins.Bomber, Physique.Small);

    public static CharacterRig Cannoneer() => new(Skins.Cannoneer, Physique.Small);

    public static CharacterRig HordeMinion() => new(Skins.Robber, Physique.Small);

    private static SceneObject Limb(string name, Vector3 joint, Mesh mesh) =>
        new SceneObject(name) { LocalPosition = joint }.With(new SkinnedMeshRenderer(mesh));
}

/// <summary>The stance carries the whole character, and turns about the point between its feet.</summary>
internal sealed record Joints(
    SceneObject Stance,
    SceneObject Shadow,
    SceneObject Body,
    SceneObject Head,
    SceneObject LeftArm,
    SceneObject RightArm,
    SceneObject LeftLeg,
    SceneObject RightLeg)
{
    public SceneObject[] All => [Stance, Shadow, Body, Head, LeftArm, RightArm, LeftLeg, RightLeg];
}
