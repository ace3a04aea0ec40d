/*
 * Builds one soft-edged ink disc and one unlit material, then hands out shadow objects that share
 * both and differ only in scale; the patch fades out at 1.3 times the radius asked for.
 */
namespace Skyvolley.Game.Art;

/// <summary>The soft dark patch that sets a thing on the ground.</summary>
public static class ContactShadow
{
    /// <summary>
    /// Keeps the patch just clear of ground at the parent's origin, where coplanar surfaces would
    /// flicker.
    /// </summary>
    private const float AboveGround = 0.03f;

    private static readonly Material Shade = new() { Blend = Blend.Transparent, Lit = false };

    private static readonly Mesh Patch =
        MeshBuilder.Make(m =>
            m.Disc(Paint.Ink.WithAlpha(0.5f), Vector3.Zero, 1.3f, Paint.Ink.WithAlpha(0f), sides: 10));

    public static SceneObject Of(float radius) =>
        new SceneObject("Shadow") { LocalPosition = Vector3.UnitY * AboveGround, LocalScale = new Vector3(radius) }
            .With(new MeshRenderer(Patch, Shade));
}
