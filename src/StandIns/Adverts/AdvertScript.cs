namespace Skyvolley.StandIns;

/// <summary>
/// How the house network behaves, by unit id. It may be changed at any time. Left alone, every unit loads at once,
/// displays, and pays nothing.
/// </summary>
public sealed class AdvertScript
{
    /// <summary>Asked at every load, and with the slot id at every pre-bid request.</summary>
    public Func<string, bool> HasFill { get; set; } = _ => true;

    /// <summary>Asked at every show of a loaded full-screen unit.</summary>
    public Func<string, bool> CanDisplay { get; set; } = _ => true;

    /// <summary>In US dollars for one impression.</summary>
    public Func<string, double> Revenue { get; set; } = _ => 0;

    /// <summary>How long the start, a bid, a load and a show each take.</summary>
    public TimeSpan Delay { get; set; }
}
