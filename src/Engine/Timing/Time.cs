namespace Skyvolley.Engine;

/// <summary>
/// The two clocks and the calendar. Game time follows <see cref="Scale"/> and real time does not; both stand still
/// while the app is unfocused or suspended. The calendar never does.
/// </summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Game seconds since the launch.</summary>
    public static double Game => Clocks.Game;

    /// <summary>Real seconds since the launch.</summary>
    public static double Real => Clocks.Real;

    /// <summary>The game seconds of this frame.</summary>
    public static float Delta => Clocks.Delta;

    /// <summary>The real seconds of this frame.</summary>
    public static float RealDelta => Clocks.RealDelta;

    public static long Frame => Clocks.Frame;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float Scale
    {
        get => Clocks.Scale;
        set => Clocks.Scale = Math.Max(value, 0f);
    }

    public static DateTime UtcNow => App.Current.Host.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The date and time where the player is.</summary>
    public static DateTime LocalNow => App.Current.Host.Clock.GetLocalNow().DateTime;

    private static Clocks Clocks => App.Current.Clocks;
}
