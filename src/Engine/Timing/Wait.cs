namespace Skyvolley.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait Frame => new(WaitKind.GameTime);

    /// <summary>After the late-frame callbacks of this frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Tests the condition at once, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs another routine's steps as part of this one.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Does not wait when there is no operation.</summary>
    public static Wait For(SceneOperation? operation) => Until(() => operation?.IsDone ?? true);
}

internal enum WaitKind
{
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
    Steps,
}
