/*
 * Relays three signals to the challenge panel: a caller invokes a method, and the handlers
 * subscribed at that moment run. The handler lists are static and not tied to one panel, so the
 * mediator adds its handlers when it is created and has to remove them when it is destroyed.
 */
namespace Skyvolley.Game.Meta;

/// <summary>
/// How a finished run, and the debug menu, reach whichever <see cref="ChallengeMediator"/> exists by then.
/// </summary>
public static class ChallengeAPI
{
    private static readonly AppLocal<Action?> Failed = new();
    private static readonly AppLocal<Action?> Succeeded = new();
    private static readonly AppLocal<Action?> TimerSkipped = new();

    public static event Action? OnChallengeFailed
    {
        add => Failed.Value += value;
        remove => Failed.Value -= value;
    }

    public static event Action? OnChallengeSuccess
    {
        add => Succeeded.Value += value;
        remove => Succeeded.Value -= value;
    }

    public static event Action? OnChallengeSkipTimer
    {
        add => TimerSkipped.Value += value;
        remove => TimerSkipped.Value -= value;
    }

    public static void FailChallenge() => Failed.Value.Raise();

    public static void SucceedChallenge() => Succeeded.Value.Raise();

    /// <summary>
    /// The mediator answers as if its button had been tapped, and skips only if that opened the
    /// panel.
    /// </summary>
    public static void SkipTimer() => TimerSkipped.Value.Raise();
}
