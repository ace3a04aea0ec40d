using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// The interface of one run: the swipe hint, the number over the swarm, and the three popups that can end it.
/// </summary>
public sealed class RunScreens
{
    private const float PlateWidth = 164f, PlateHeight = 80f, PlateRise = 14f;

    /// <summary>A swarm at the side of the picture keeps its whole count in it.</summary>
    private const float ClearOfTheEdge = 16f;

    private static readonly Vector3 AboveSwarm = new(0f, 0.3f, 0.4f);

    /// <summary>Builds them dormant, for a swarm on that object. The interface scene must be loaded.</summary>
    public RunScreens(SceneObject swarm)
    {
        var count = ArrowCount(swarm).Object.Require<ArrowCountView>();
        (Count, CountNumber) = (count.Background.Pane, count.Label.Pane);
        Root = Layer("RunScreens", CanvasOrder.Scenery, count, Hint, Win, Lose, LoseChallenge).Object;
    }

    public SceneObject Root { get; }

    /// <summary>The plate of the number over the swarm.</summary>
    public Pane Count { get; }

    /// <summary>The number over the swarm, which stays when its plate goes.</summary>
    public Pane CountNumber { get; }

    public Pane Hint { get; } = SwipeHint.Build("SwipeHint", "HOLD AND SWIPE");

    public WinPopupRenderer Win { get; } = WinPopup.Build(Hud.Current);

    public LosePopupRenderer Lose { get; } = LosePopups.Regular();

    public LoseChallengePopupRenderer LoseChallenge { get; } = LosePopups.Challenge();

    private static Pane ArrowCount(SceneObject swarm)
    {
        var count = Text("", Theme.ButtonText, 136f).At(0f, PlateRise);

        // Dark and flat, so that it is taken for neither a gate nor a button. The number is outlined, and reads without
        // it past the finish line.
        var bubble = Plate(Theme.Ink.WithAlpha(0.85f), PlateWidth, PlateHeight).At(0f, PlateRise);
        var margin = new Vector2(PlateWidth / 2f, PlateRise + PlateHeight / 2f) + new Vector2(ClearOfTheEdge);
        return Box("ArrowCount", 0f, 0f, bubble, count)
            .At(Anchor.BottomLeft, 0f, 0f)
            .Having(new WorldMarker
            {
                Target = swarm,
                Offset = AboveSwarm,
                Margin = margin,

                // Over the platforms it is carried behind the swarm, which the end cameras may leave below the picture.
                MarginBelow = BannerLoader.BannerHeight + margin.Y,
            })
            .Having(new ArrowCountView { Background = bubble, Label = count });
    }
}
