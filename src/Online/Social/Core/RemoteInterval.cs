namespace Skyvolley.Online.Social;

/// <summary>
/// A remote interval in seconds. One that is no number above zero gives the default, and any other is held between a
/// second and a day, so that nothing is asked on every frame or never again.
/// </summary>
internal static class RemoteInterval
{
    private const float Shortest = 1f;
    private const float Longest = 24 * 60 * 60;

    public static float Seconds(string key, float fallback)
    {
        var seconds = RemoteConfig.GetInstance().GetFloat(key, fallback);
        return float.IsFinite(seconds) && seconds > 0 ? Math.Clamp(seconds, Shortest, Longest) : fallback;
    }
}
