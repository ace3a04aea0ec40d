using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Scenes.Props;

namespace Skyvolley.Game.Scenes;

public static class FinishLines
{
    /// <summary>Where the road's line stands, measured from the end of the road.</summary>
    public const float FromRoadEnd = -2f;

    /// <summary>Until a level is built the swarm stands at the origin, where it would trip the line.</summary>
    private const float ParkedAt = 100f;

    /// <summary>The line at the end of the road, under its arch.</summary>
    public static FinishLine OfRoad()
    {
        var line = Plain();
        var banner = Caption("FINISH", 0.72f).Object;
        line.Object.Placed(0f, 0f, ParkedAt).With(
            new FinishLineTag(),
            new SpanningRoad(),
            Model("Arch", LevelEndModels.FinishArch),
            banner.Placed(0f, LevelEndModels.BannerHeight, -LevelEndModels.BannerThickness));
        return line;
    }

    /// <summary>It is tripped when the middle of the leading arrow is over it.</summary>
    public static FinishLine Plain() => new SceneObject("Finish Line")
        .With(new MeshRenderer(LevelEndModels.Chequers), Tripwire(Layers.Arrow, ArrowTemplates.Length / 2f))
        .Add(new FinishLine());

    private sealed class SpanningRoad : Component
    {
        protected override void OnEnable() => SceneLoader.OnLevelBuilt += Span;

        protected override void OnDisable() => SceneLoader.OnLevelBuilt -= Span;

        private void Span(LevelCourse course) =>
            Object.LocalScale = new Vector3(course.HalfWidth / LevelCourse.HalfWidthOfRoad, 1f, 1f);
    }
}
