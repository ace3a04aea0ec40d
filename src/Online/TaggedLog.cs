namespace Skyvolley.Online;

/// <summary>The SDK's log under one tag. Nothing that goes wrong online is critical to the game.</summary>
internal readonly record struct TaggedLog(string Tag)
{
    public void Info(string message) => HeronLog.Log(Tag, message);

    public void Error(string? message) => HeronLog.LogError(Tag, message ?? "", isCritical: false);
}
