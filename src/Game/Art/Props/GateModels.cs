using System.Collections.Concurrent;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>The pieces of a gate, which stands on its origin and is read from -z.</summary>
public static class GateModels
{
    /// <summary>To the top of the beam; the crest adds to it.</summary>
    public const float Height = 2.3f;

    /// <summary>The room that a post takes from each side of the glass.</summary>
    public const float PostWidth = 0.15f;

    private const float BeamHeight = 0.2f;
    private const int PostBands = 6;

    private static readonly Material Glass = new() { Blend = Blend.Transparent, Lit = false };
    private static readonly ConcurrentDictionary<(GameEnvironmentType, float), Mesh> Frames = new();
    private static readonly ConcurrentDictionary<GameEnvironmentType, Mesh> Crests = new();

    public static Material BlueGlass { get; } = Glass with { Color = Color.Hex(0x1C9BFF) };

    public static Material RedGlass { get; } = Glass with { Color = Color.Hex(0xFF3348) };

    public static Material PurpleGlass { get; } = Glass with { Color = Color.Hex(0x9B45F5) };

    public static Material BrightArrow { get; } = Glass with { Color = Snow.WithAlpha(0.45f) };

    public static Material DarkArrow { get; } = Glass with { Color = Wine.WithAlpha(0.6f) };

    /// <summary>
    /// 1 wide. It thins towards the top, so that the road ahead shows through, and casts its tint below.
    /// </summary>
    public static Mesh Pane { get; } = MeshBuilder.Make(m => m
        .Fading(new(0f, 0.03f, -0.9f), 0f, new(0f, 0.03f, 0f), 0.4f)
        .Fading(Vector3.Zero, 0.9f, new(0f, Height - BeamHeight, 0f), 0.66f));

    /// <summary>Two streaks of light, seen through a <see cref="Pane"/>.</summary>
    public static Mesh Shine { get; } = MeshBuilder.Make(m => m
        .Streak(0.6f, 0.5f, 0.85f)
        .Streak(0.45f, 1f, 1.1f));

    public static Material ShineMaterial => Glass;

    /// <summary>Three chevrons that rise from the origin.</summary>
    public static Mesh Chevrons { get; } = MeshBuilder.Make(m => m.Times(3, (stack, i) =>
        stack.At(new(0f, 0.8f * i, 0f), Vector3.Zero, new Vector3(1.7f, 1f, 1f), one => one.Add(Bits.Chevron))));

    /// <summary>Two banded posts and a beam in the colours of an environment.</summary>
    public static Mesh Frame(GameEnvironmentType environment, float width) =>
        Frames.GetOrAdd((environment, width), _ => Frame(GateTheme.Of(environment), width));

    /// <summary>The environment's ornament, which stands on its origin, set on the middle of the beam.</summary>
    public static Mesh Crest(GameEnvironmentType environment) =>
        Crests.GetOrAdd(environment, _ => MeshBuilder.Make(GateTheme.Of(environment).Crest));

    private static Mesh Frame(GateTheme theme, float width) => MeshBuilder.Make(m => m
        .Box(theme.Trim, new(0f, Height - BeamHeight / 2f, 0f), new(width, BeamHeight, 0.24f))
        .Mirrored(side => side.At(new((width - PostWidth) / 2f, 0f, 0f), post => post.Post(theme))));

    private static void Post(this MeshBuilder mesh, GateTheme theme)
    {
        const float band = (Height - BeamHeight) / PostBands;
        mesh.Box(theme.Trim, new(0f, 0.09f, 0f), new(PostWidth + 0.04f, 0.18f, 0.36f));
        if (theme.Stripe is not { } stripe)
        {
            mesh.Box(theme.Post, new(0f, band * PostBands / 2f, 0f), new(PostWidth, band * PostBands, 0.18f), 0.035f);
            return;
        }

        mesh.Times(PostBands, (post, i) => post.Box(
            i % 2 == 0 ? theme.Post : stripe, new(0f, band * (i + 0.5f), 0f), new(PostWidth, band, 0.18f)));
    }

    /// <summary>A band across the top left corner of a pane, between two distances down its edge.</summary>
    private static MeshBuilder Streak(this MeshBuilder mesh, float alpha, float near, float far) => mesh.At(
        new(-0.5f, Height - BeamHeight, 0f),
        corner => corner.Face(
            Snow.WithAlpha(alpha),
            new(0f, -far, 0f), new(0f, -near, 0f), new(near / 2f, 0f, 0f), new(far / 2f, 0f, 0f)));

    /// <summary>A white strip, 1 wide, whose alpha changes from its near or lower edge to the other.</summary>
    private static MeshBuilder Fading(this MeshBuilder mesh, Vector3 start, float startAlpha, Vector3 end,
        float endAlpha)
    {
        var first = Corner(start, -0.5f, startAlpha);
        mesh.AddTriangle(first, Corner(end, -0.5f, endAlpha), Corner(end, 0.5f, endAlpha));
        mesh.AddTriangle(first, first + 2, Corner(start, 0.5f, startAlpha));
        return mesh;

        int Corner(Vector3 edge, float x, float alpha) =>
            mesh.AddVertex(edge with { X = x }, -Vector3.UnitZ, Snow.WithAlpha(alpha));
    }
}
