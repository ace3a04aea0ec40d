namespace Skyvolley.Online;

internal static class UnixTime
{
    /// <summary>The device's clock, in whole seconds.</summary>
    public static long Now => App.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
}
