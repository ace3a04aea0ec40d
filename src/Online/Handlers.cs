namespace Skyvolley.Online;

/// <summary>
/// Calls out to the game's handlers and listeners. One that throws is logged and the rest are still called, so that
/// the game's mistake is never taken for a failed request.
/// </summary>
internal static class Handlers
{
    private const string SocialTag = "Social";

    public static void Notify(this Action? handlers, string tag = SocialTag) =>
        CallEach(handlers, handler => handler(), tag);

    public static void Notify<T>(this Action<T>? handlers, T value, string tag = SocialTag) =>
        CallEach(handlers, handler => handler(value), tag);

    public static void Notify<T1, T2>(this Action<T1, T2>? handlers, T1 first, T2 second, string tag = SocialTag) =>
        CallEach(handlers, handler => handler(first, second), tag);

    private static void CallEach<THandler>(THandler? handlers, Action<THandler> call, string tag)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception exception)
            {
                new TaggedLog(tag).Error($"Error in handler: {exception}");
            }
        }
    }
}
