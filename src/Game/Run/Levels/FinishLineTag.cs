namespace Skyvolley.Game.Run;

/// <summary>Marks the finish line at the end of the road. A second one destroys its own object.</summary>
public sealed class FinishLineTag : Component
{
    private const float SecondsBetweenSearches = 1f;

    private static readonly AppLocal<FinishLineTag?> First = new();

    /// <summary>Null between levels.</summary>
    public static FinishLineTag? Instance => First.Value.IfAlive();

    /// <summary>A routine that moves the line to the start of the second spline once the scene has one.</summary>
    public IEnumerator<Wait> MoveToSecondSpline()
    {
        Spline? second = null;
        while (second is not { Path.Points.Count: > 0 })
        {
            yield return Wait.Seconds(SecondsBetweenSearches);
            second = World.FindByTag(Tags.SecondSpline)?.Get<Spline>();
        }

        Object.Position = second.PointPosition(0);
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            First.Value = this;
        else
            Object.Destroy();
    }
}
