namespace Skyvolley.Game.Run;

/// <summary>The fixed set of arrow objects, of which the first so many are on show.</summary>
internal sealed class ArrowPool
{
    private static readonly Spread WiggleReach = (0.1f, 0.3f);
    private static readonly Spread WiggleSeconds = (1f, 1.5f);
    private static readonly Spread WiggleDelay = (0f, 2.5f);

    private readonly List<Arrow> arrows;
    private readonly List<Tween> wiggles = [];
    private float minWidth, maxWidth;

    public ArrowPool(SceneObject container)
    {
        arrows = container.GetAllInChildren<Arrow>(includeInactive: true);
        foreach (var arrow in arrows)
            arrow.InitialLocalPosition = arrow.Object.LocalPosition;
    }

    public int ShownCount => arrows.Count(arrow => arrow.Object.ActiveSelf);

    /// <summary>The widest that the arrows on show have been in this level. It never shrinks.</summary>
    public float Width => maxWidth - minWidth;

    /// <summary>How far to a side of the middle the outermost arrow on show has been in this level.</summary>
    public float Reach => Math.Max(maxWidth, -minWidth);

    public void Show(int count)
    {
        for (var i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i].Object;
            arrow.SetActive(i < count);
            if (i < count)
            {
                minWidth = Math.Min(minWidth, arrow.LocalPosition.X);
                maxWidth = Math.Max(maxWidth, arrow.LocalPosition.X);
            }
        }
    }

    public void StartWiggling()
    {
        // Where an arrow is decides what it touches, so this is no mere decoration.
        var random = Chance.Game;
        wiggles.AddRange(arrows.Select(arrow => arrow.Object
            .TweenLocalZ(WiggleReach.Draw(random), WiggleSeconds.Draw(random))
            .WithDelay(WiggleDelay.Draw(random))
            .WithLoops(Tween.Forever, LoopMode.BackAndForth)));
    }

    public void StopWiggling()
    {
        wiggles.ForEach(wiggle => wiggle.Kill());
        wiggles.Clear();
    }
}
