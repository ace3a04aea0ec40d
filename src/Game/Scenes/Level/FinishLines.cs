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
    private const float BannerLiftSeconds = 0.2f;

    /// <summary>High enough over the line to be out of every end camera's picture.</summary>
    private const float BannerLift = 12f;

    /// <summary>The line at the end of the road, under its banner.</summary>
    public static FinishLine OfRoad()
    {
        var line = Plain();
        var banner = Model("Banner", LevelEndModels.Banner).Placed(0f, LevelEndModels.BannerHeight, 0f)
            .With(Caption("FINISH", 0.56f).Object.Placed(0f, 0f, -LevelEndModels.BannerThickness));
        line.Object.Placed(0f, 0f, ParkedAt)
            .With(new FinishLineTag(), new SpanningRoad(), Model("Posts", LevelEndModels.FinishPosts), banner);

        // It would sweep across the picture as the camera goes over it. It goes up whole and out of sight: shrunk, a
        // frame caught it as a small banner floating over the first platform.
        line.OnFinishLinePassed += () => banner.TweenLocalY(LevelEndModels.BannerHeight + BannerLift, BannerLiftSeconds)
            .WithEase(Ease.InQuad).OnComplete(() => banner.SetActive(false));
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
