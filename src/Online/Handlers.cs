namespace Skyvolley.Online;

/// <summary>
/// Calls out to the game's handlers and listeners. One that throws is logged and the rest are still called, so that
/// the game's mistake is never taken for a failed request.
/// </summary>
internal static class Handlers
{
    private const string SocialTag = "Social";

    public static void Notify(this Action? handlers, string tag = SocialTag) => handlers.Raise(Logged(tag));

    public static void Notify<T>(this Action<T>? handlers, T value, string tag = SocialTag) =>
        handlers.Raise(value, Logged(tag));

    public static void Notify<T1, T2>(this Action<T1, T2>? handlers, T1 first, T2 second, string tag = SocialTag) =>
        handlers.Raise(first, second, Logged(tag));

    /// <summary>For an event that logs its listeners' failures under a text of its own.</summary>
    public static void Notify<T>(this EventHandler<T>? handlers, object sender, T args, TaggedLog log, string errorText) =>
        handlers.Raise(sender, args, exception => log.Error(errorText + exception.Message));

    /// <inheritdoc cref="Notify{T}(EventHandler{T}, object, T, TaggedLog, string)"/>
    public static void Notify<T>(this Action<T>? handlers, T value, TaggedLog log, string errorText) =>
        handlers.Raise(value, exception => log.Error(errorText + exception.Message));

    /// <inheritdoc cref="Notify{T}(EventHandler{T}, object, T, TaggedLog, string)"/>
    public static void Notify(this Action? handlers, TaggedLog log, string errorText) =>
        handlers.Raise(exception => log.Error(errorText + exception.Message));

    private static Action<Exception> Logged(string tag) =>
        exception => new TaggedLog(tag).Error($"Error in handler: {exception}");
}
