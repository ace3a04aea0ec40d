/*
 * Builds a chest from two meshes, a box and a lid, and the animator that moves them. The lid is a
 * child of the box, so a hop carries it along, while opening turns the lid alone. Each state sets
 * its pose from the seconds it is given.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>
/// A dormant treasure chest with its lock towards +z. It hops while "isRunning", and lifts its lid on "open".
/// </summary>
public sealed class ChestRig
{
    private const float Width = 1.1f;
    private const float Depth = 0.72f;
    private const float BoxHeight = 0.52f;
    private const float HopsPerSecond = 3.2f;
    private const float OpenSeconds = 0.25f;

    /// <summary>
    /// The lemon dome is smaller than the vault of the lid, 0.22 high against 0.36, so the closed
    /// lid hides it.
    /// </summary>
    private static readonly Mesh Box = MeshBuilder.Make(m => m
        .Box(Wood, new(0f, BoxHeight / 2f, 0f), new(Width, BoxHeight, Depth))
        .Box(Gold, new(0f, BoxHeight - 0.05f, 0f), new(Width + 0.06f, 0.09f, Depth + 0.06f))
        .Mirrored(side => side.Box(Gold, new(0.38f, 0.25f, 0f), new(0.14f, 0.5f, Depth + 0.05f)))
        .Dome(Lemon, new(0f, BoxHeight, 0f), new(0.48f, 0.22f, 0.29f), 7, faceted: true));

    /// <summary>
    /// Modelled with the hinge at its origin, since the lid turns about that point. The quarter
    /// turn lays the vault along x, which puts the straps at x = -0.38 and 0.38, in line with the
    /// bands of the box.
    /// </summary>
    private static readonly Mesh Lid = MeshBuilder.Make(m => m
        .At(new(0f, 0f, Depth / 2f), new(0f, 90f, 0f), vault => vault
            .Prism(Wine, Width, Outline.Arc(Vector2.Zero, Depth / 2f, 0f, 180f, 5))
            .Times(2, (straps, i) => straps.At(new(0f, 0f, 0.76f * i - 0.38f), strap =>
                strap.Prism(Gold, 0.14f, Outline.Arc(Vector2.Zero, Depth / 2f + 0.03f, 0f, 180f, 5)))))
        .Box(Silver, new(0f, -0.02f, Depth + 0.03f), new(0.2f, 0.26f, 0.08f)));

    public ChestRig()
    {
        var lid =
            new SceneObject("Lid") { LocalPosition = new(0f, BoxHeight, -Depth / 2f) }.With(new MeshRenderer(Lid));
        var box = new SceneObject("Box").With(new MeshRenderer(Box), lid);
        Animator = new Animator
        {
            Joints = [box, lid],
            States =
            [
                new("Idle", _ => { }, 0f),
                new("Run", t => Hop(box, t)),
                new("Open", t => Lift(lid, t), OpenSeconds),
            ],
            Transitions = [new("isRunning", "Run"), new("open", "Open")],
        };
        Model = new SceneObject("Model").With(Animator, box);
    }

    public SceneObject Model { get; }

    public Animator Animator { get; }

    private static void Lift(SceneObject lid, float seconds) =>
        lid.LocalRotation = Placement.Euler(-115f * Ease.OutBack.At(seconds / OpenSeconds), 0f, 0f);

    /// <summary>
    /// Each half wave is one hop of 0.3125 seconds. The height takes the absolute value, but the
    /// tilt keeps the sign, so hops lean to alternate sides: 9 degrees, then -9.
    /// </summary>
    private static void Hop(SceneObject box, float seconds)
    {
        var sway = float.SinPi(seconds * HopsPerSecond);
        box.LocalPosition = Vector3.UnitY * (0.35f * MathF.Abs(sway));
        box.LocalRotation = Placement.Euler(0f, 0f, 9f * sway);
    }
}
