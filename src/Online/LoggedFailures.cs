namespace Skyvolley.Online;

/// <summary>
/// The ways in which a layer deals with a failure below it. Each logs a text followed by the failure's message.
/// </summary>
internal static class LoggedFailures
{
    /// <summary>Lets a failure go no further.</summary>
    public static void Guard(this TaggedLog log, string errorText, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (exception is not OffFrameLoopException)
        {
            log.Error(errorText + exception.Message);
        }
    }

    /// <summary>Hides a failure behind a neutral result.</summary>
    public static async Task<T> OrElse<T>(this TaggedLog log, string errorText, Func<Task<T>> operation, T fallback)
    {
        try
        {
            return await operation();
        }
        catch (Exception exception) when (exception is not OffFrameLoopException)
        {
            log.Error(errorText + exception.Message);
            return fallback;
        }
    }

    /// <summary>Turns a failure into false.</summary>
    public static Task<bool> Succeeds(this TaggedLog log, string errorText, Func<Task> operation) => log.OrElse(
        errorText,
        async () =>
        {
            await operation();
            return true;
        },
        fallback: false);

    /// <summary>
    /// Logs a failure to start an operation and throws it on. The operation's own failure is left to the caller.
    /// </summary>
    public static TTask Starting<TTask>(this TaggedLog log, string errorText, Func<TTask> start)
        where TTask : Task
    {
        try
        {
            return start();
        }
        catch (Exception exception) when (exception is not OffFrameLoopException)
        {
            log.Error(errorText + exception.Message);
            throw;
        }
    }
}
