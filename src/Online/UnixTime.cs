namespace Skyvolley.Online;

internal static class UnixTime
{
    /// <summary>The device's clock, in whole seconds.</summary>
    public static long Now => App.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// A time plus or minus seconds, held at the ends of the range instead of wrapping round: a server's times may
    /// lie anywhere in it.
    /// </summary>
    public static long Add(long time, long seconds) => Saturate((Int128)time + seconds);

    /// <inheritdoc cref="Add"/>
    public static long Subtract(long time, long seconds) => Saturate((Int128)time - seconds);

    private static long Saturate(Int128 seconds) => (long)Int128.Clamp(seconds, long.MinValue, long.MaxValue);
}
