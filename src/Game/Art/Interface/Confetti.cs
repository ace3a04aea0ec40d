/*
 * Defines one burst of 130 flat, unlit paper pieces in six colours, with ranges for lifetime,
 * speed, size and spin. The effect is built once and every caller gets the same instance, so
 * changing it would change it for all.
 */
namespace Skyvolley.Game.Art;

public static class Confetti
{
    /// <summary>A burst of paper that flutters down a screen about ten units high.</summary>
    public static ParticleEffect Shower { get; } = new()
    {
        Mesh = MeshBuilder.Make(m => m.Sheet(
            Color.White, new(-1f, -0.55f, 0f), new(1f, -0.55f, 0f), new(1f, 0.55f, 0f), new(-1f, 0.55f, 0f))),
        Material = new Material { Lit = false },
        Colors =
            [Theme.Gold.Light, Theme.Pink.Main, Theme.Blue.Light, Theme.Green.Light, Theme.Orange.Main, Theme.Paper],
        Burst = 130,
        Lifetime = (2.5f, 4.5f),
        Volume = new Vector3(2f, 1f, 0f),
        Scatter = 0.55f,
        Speed = (3f, 11f),
        Gravity = 4.5f,
        Drag = 2.2f,
        Size = (0.06f, 0.1f),
        Spin = (240f, 620f),
        FollowsObject = true,
    };
}
