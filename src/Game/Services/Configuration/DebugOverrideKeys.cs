namespace Skyvolley.Game.Services;

/// <summary>The stored settings through which the debug menu overrides the remote configuration.</summary>
public static class DebugOverrideKeys
{
    public const string ProgressionsEnabled = "CheatProgressionsEnabled";
    public const string ProgressionIndex = "CheatProgressionIndex";
    public const string EventDayEnabled = "CheatEventDayEnabled";
    public const string EventDay = "CheatEventDay";
}
