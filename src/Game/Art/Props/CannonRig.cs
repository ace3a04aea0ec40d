/*
 * Builds a cannon from a fixed carriage and a separate barrel, and animates only the barrel. The
 * meshes are static and shared by all rigs, while each instance makes its own scene objects and
 * Animator. During "Shoot" the Animator hands the elapsed seconds to Fire, which poses the barrel.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>
/// A dormant cannon that stands on its origin and aims along -z. "Shoot" swells it, and then it kicks.
/// </summary>
public sealed class CannonRig
{
    /// <summary>From the start of the animation to the bang.</summary>
    public const float SwellSeconds = 0.35f;

    /// <summary>
    /// Sizes both the dark bore and the ball, so the two always match.
    /// </summary>
    public const float BallRadius = 0.33f;

    private const float KickSeconds = 0.5f;
    private const float BarrelHeight = 1f;

    /// <summary>
    /// The wheels have a radius of 0.45 and their axle is at 0.45, so they stand on the ground.
    /// </summary>
    private static readonly Mesh Carriage = MeshBuilder.Make(m => m
        .Box(Red, new(0f, 0.48f, 0.15f), new(0.6f, 0.4f, 1.1f), 0.08f)
        .Mirrored(side => side
            .Rod(Brown, new(0.32f, 0.45f, 0f), new(0.46f, 0.45f, 0f), 0.45f, sides: 10)
            .Rod(Gold, new(0.4f, 0.45f, 0f), new(0.52f, 0.45f, 0f), 0.14f, sides: 6)));

    /// <summary>
    /// Modelled about its own pivot at the origin, which the constructor lifts to BarrelHeight;
    /// Fire tilts it about that point.
    /// </summary>
    private static readonly Mesh Barrel = MeshBuilder.Make(m => m
        .Ball(Slate, new(0f, 0f, 0.4f), 0.46f, 10)
        .Rod(Slate, new(0f, 0f, 0.4f), new(0f, 0f, -0.8f), 0.46f, 0.37f, sides: 10)
        .Rod(Gold, new(0f, 0f, 0.1f), new(0f, 0f, -0.04f), 0.47f, sides: 10)
        .Rod(Gold, new(0f, 0f, -0.72f), new(0f, 0f, -0.95f), 0.45f, sides: 10)
        .Rod(Ink, new(0f, 0f, -0.9f), new(0f, 0f, -0.96f), BallRadius, sides: 10)
        .Rod(Cream, new(0f, 0.4f, 0.5f), new(0.08f, 0.72f, 0.6f), 0.04f, sides: 4));

    public CannonRig()
    {
        var barrel = new SceneObject("Barrel") { LocalPosition = Vector3.UnitY * BarrelHeight }
            .With(new MeshRenderer(Barrel));
        Animator = new Animator
        {
            Joints = [barrel],
            States = [new("Idle", _ => { }, 0f), new("Shoot", t => Fire(barrel, t), SwellSeconds + KickSeconds)],
            Transitions = [new("Shoot", "Shoot")],
        };
        Model = new SceneObject("Model").With(new MeshRenderer(Carriage), Animator, barrel, ContactShadow.Of(0.8f));
    }

    public static Vector3 Muzzle => new(0f, BarrelHeight, -1.1f);

    /// <summary>
    /// The glint's centre lies 0.87 of the radius out and its own radius is 0.2, so it stands out
    /// slightly from the surface.
    /// </summary>
    public static Mesh Ball { get; } = MeshBuilder.Make(m => m
        .Ball(Ink, Vector3.Zero, BallRadius, 10)
        .Ball(Silver, new Vector3(-0.36f, 0.56f, -0.56f) * BallRadius, BallRadius * 0.2f, 5));

    public SceneObject Model { get; }

    public Animator Animator { get; }

    private static void Fire(SceneObject barrel, float seconds)
    {
        // Halfway through the swell, at 0.175 seconds, this is 0.25: the barrel is 7.5% thicker
        // and 5% shorter. At the bang it drops straight to 0.
        var swell = seconds < SwellSeconds ? Ease.InQuad.At(seconds / SwellSeconds) : 0f;
        // Starts at 1 on the bang, with the barrel pushed back and tilted by 16 degrees. OutBack
        // overshoots, so the kick dips below 0 before it settles there.
        var kick = seconds < SwellSeconds ? 0f : 1f - Ease.OutBack.At((seconds - SwellSeconds) / KickSeconds);
        barrel.LocalScale = Vector3.One + new Vector3(0.3f, 0.3f, -0.2f) * swell;
        barrel.LocalPosition += Vector3.UnitZ * (0.45f * kick);
        barrel.LocalRotation = Placement.Euler(16f * kick, 0f, 0f);
    }
}
