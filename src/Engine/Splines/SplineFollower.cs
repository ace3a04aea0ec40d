namespace Skyvolley.Engine;

public enum FollowMode
{
    /// <summary>The speed is in units a second.</summary>
    Uniform,

    /// <summary>The speed is in whole splines a second, so a longer stretch is taken faster.</summary>
    Time,
}

/// <summary>Carries its object along a spline, and stops at the end.</summary>
public sealed class SplineFollower : SplinePositioner
{
    private readonly List<SplineConnection> passed = [];

    /// <summary>
    /// Raised after a move with the junctions it reached, in the order of travel. A listener may put the follower on
    /// another spline; the list is valid only during the call.
    /// </summary>
    public event Action<IReadOnlyList<SplineConnection>>? NodePassed;

    /// <summary>Where it set out from. Setting it also puts the follower there.</summary>
    public double StartPercent
    {
        get;
        set => field = Percent = value;
    }

    public FollowMode Mode { get; set; }

    public float Speed { get; set; }

    /// <summary>While false it stands still, whatever its speed.</summary>
    public bool Following { get; set; } = true;

    protected override void OnAdvance(float seconds)
    {
        if (!Following || Speed == 0f || !Spline.IsAlive())
            return;

        var (from, step) = (Percent, (double)Speed * seconds);
        Percent = Mode == FollowMode.Uniform ? Spline.Path.Travel(from, step, Direction) : from + step * (int)Direction;
        ReportNodes(Spline.Connections, from, Percent);
    }

    private void ReportNodes(IReadOnlyList<SplineConnection> connections, double from, double to)
    {
        passed.Clear();
        for (var i = 0; i < connections.Count; i++)
        {
            var at = connections[i].Percent;
            if ((from < at && at <= to) || (to <= at && at < from))
                passed.Insert(CountNearer(from, at), connections[i]);
        }

        if (passed.Count > 0)
            NodePassed?.Invoke(passed);
    }

    private int CountNearer(double from, double at)
    {
        var count = 0;
        while (count < passed.Count && Math.Abs(passed[count].Percent - from) <= Math.Abs(at - from))
            count++;
        return count;
    }
}
